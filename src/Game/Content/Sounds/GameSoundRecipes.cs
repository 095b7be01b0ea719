using static Skyfling.Game.Content.Sounds.Instruments;

namespace Skyfling.Game.Content.Sounds;

/// <summary>The game's own sound recipes, for the names the sound library has nothing close to.</summary>
internal static class GameSoundRecipes
{
    private const float White = AudioSystem.SampleRate;

    /// <summary>The slingshot's motor catching: a clunk, then a buzzing drone spinning up.</summary>
    public static AudioClip MachineStart(string name)
    {
        const float length = 0.9f;
        const float spinUp = 0.6f;
        var motor = new Synth(length, seed: 71);
        motor.Play(new Tone { wave = Waveform.Saw, frequency = 40f, endFrequency = 110f, duration = spinUp, envelope = new(0.08f, 0.3f, 0.8f, 0.25f), volume = 0.6f });
        motor.Play(new Tone { wave = Waveform.Square, pulseWidth = 0.3f, frequency = 80f, endFrequency = 220f, duration = spinUp, envelope = new(0.1f, 0.3f, 0.7f, 0.25f), volume = 0.3f });
        motor.LowPass(t => 300f + 1500f * Math.Clamp(t / spinUp, 0f, 1f)).Tremolo(18f, 0.3f);
        var clunk = new Synth(length, seed: 72);
        clunk.Play(Struck(Waveform.Noise, White, 0.05f, 0.6f));
        clunk.LowPass(2000f);
        clunk.Play(Struck(Waveform.Sine, 120f, 0.15f, 0.8f) with { endFrequency = 50f });
        return motor.Add(clunk).ToClip(name);
    }

    /// <summary>A scanner passing over the income banner: a rising warble, then a confirming beep.</summary>
    public static AudioClip Scan(string name)
    {
        const float length = 0.9f;
        var s = new Synth(length, seed: 73);
        s.Play(new Tone { wave = Waveform.Sine, frequency = 600f, endFrequency = 2400f, duration = 0.45f, envelope = new(0.02f, 0.1f, 0.8f, 0.05f), volume = 0.5f });
        s.Play(new Tone { wave = Waveform.Triangle, frequency = 300f, endFrequency = 1200f, duration = 0.45f, envelope = new(0.02f, 0.1f, 0.8f, 0.05f), volume = 0.25f });
        s.Tremolo(24f, 0.8f);
        s.Play(Struck(Waveform.Sine, 1760f, 0.25f, 0.6f), 0.5f);
        s.Play(Struck(Waveform.Sine, 3520f, 0.12f, 0.15f), 0.5f);
        return s.Echo(0.08f, 0.3f, 0.25f).ToClip(name);
    }

    /// <summary>A burst for the upgrade shot: a deep boom, a roar whose brightness falls away, and crackle.</summary>
    public static AudioClip Explosion(string name)
    {
        const float length = 1.3f;
        var roar = new Synth(length, seed: 74);
        roar.Play(new Tone { wave = Waveform.Noise, frequency = White, duration = 0.15f, envelope = new(0.004f, 0.4f, 0.3f, 0.7f) });
        roar.LowPass(t => 200f + 4800f * MathF.Exp(-5f * t)).LowPass(6000f);
        roar.Play(Struck(Waveform.Sine, 80f, 0.6f, 1f) with { endFrequency = 30f });
        var crackle = new Synth(length, seed: 75);
        for (int i = 0; i < 30; i++)
        {
            // Squaring bunches the grains near the blast.
            float x = crackle.random.NextFloat();
            x *= x;
            crackle.Play(Struck(Waveform.Noise, White, 0.006f, crackle.random.Range(0.2f, 0.6f) * (1f - x)), 0.03f + 0.9f * x);
        }
        crackle.HighPass(1200f);
        return roar.Add(crackle, gain: 0.4f).ToClip(name);
    }

    /// <summary>A popup springing open: two quick rising blips.</summary>
    public static AudioClip Popup(string name)
    {
        const float length = 0.3f;
        var s = new Synth(length, seed: 76);
        s.Play(Struck(Waveform.Sine, 400f, 0.07f, 0.8f) with { endFrequency = 1200f });
        s.Play(Struck(Waveform.Sine, 900f, 0.09f, 0.6f) with { endFrequency = 1800f }, 0.07f);
        s.Play(Struck(Waveform.Triangle, 1800f, 0.05f, 0.15f), 0.07f);
        return s.Echo(0.05f, 0.25f, 0.2f).ToClip(name);
    }
}

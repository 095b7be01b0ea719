using static Skyfling.Game.Content.Sounds.Instruments;

namespace Skyfling.Game.Content.Sounds;

/// <summary>Recipes of the launch and flight: wind, the band, the engine, boost and the crashes.</summary>
internal static class FlightSounds
{
    /// <summary>A gust of air: noise swelling through a band that opens and closes.</summary>
    public static AudioClip Whoosh(string name)
    {
        const float length = 1.1f;
        var s = new Synth(length, seed: 11);
        s.Play(new Tone { wave = Waveform.Noise, frequency = White, duration = 0.45f, envelope = new(0.4f, 0.2f, 0.8f, 0.6f) });
        Func<float, float> band = t => 300f + 2700f * Bump(t / 1.05f);
        s.LowPass(band).LowPass(band).HighPass(t => 150f + 500f * Bump(t / 1.05f));
        return s.ToClip(name);
    }

    /// <summary>The rubber band creaking as it is pulled: a buzzing tone rising, chopped by friction.</summary>
    public static AudioClip Stretch(string name)
    {
        var s = new Synth(0.42f, seed: 12);
        var creak = new Envelope(0.04f, 0.1f, 0.8f, 0.1f);
        s.Play(new Tone { wave = Waveform.Saw, frequency = 95f, endFrequency = 190f, duration = 0.3f, envelope = creak, volume = 0.7f });
        s.Play(new Tone { wave = Waveform.Square, pulseWidth = 0.2f, frequency = 190f, endFrequency = 380f, duration = 0.3f, envelope = creak, volume = 0.25f });
        s.Tremolo(32f, 0.75f).LowPass(2200f).HighPass(80f);
        return s.ToClip(name);
    }

    /// <summary>The band let go: a bright twang whose pitch and brightness settle, with a puff of air.</summary>
    public static AudioClip Release(string name)
    {
        const float length = 0.85f;
        var s = new Synth(length, seed: 13);
        var twang = new Envelope(0.002f, 0.65f, 0f, 0.1f);
        s.Play(new Tone { wave = Waveform.Saw, frequency = 260f, endFrequency = 150f, duration = 0.7f, envelope = twang, volume = 0.8f, vibratoRate = 9f, vibratoDepth = 0.03f });
        s.Play(new Tone { wave = Waveform.Sine, frequency = 130f, endFrequency = 75f, duration = 0.7f, envelope = twang, volume = 0.5f });
        s.LowPass(t => 300f + 4500f * MathF.Exp(-7f * t));
        var air = new Synth(length, seed: 14);
        air.Play(new Tone { wave = Waveform.Noise, frequency = White, duration = 0.05f, envelope = new(0.005f, 0.1f, 0f, 0.12f), volume = 0.5f });
        air.HighPass(t => 1500f + 4000f * t).LowPass(8000f);
        return s.Add(air).ToClip(name);
    }

    /// <summary>
    /// A two-second machine drone that loops seamlessly: detuned buzz, low rumble, a slow throb.
    /// Nothing in it is above a few kHz, so it is a clip at a quarter of the output rate.
    /// </summary>
    public static AudioClip EngineHum(string name)
    {
        const float length = 2f;
        const int rate = AudioSystem.SampleRate / 4;
        var s = new Synth(length, loop: true, seed: 15, sampleRate: rate);
        s.Sustain(new Tone { wave = Waveform.Saw, frequency = 55f, volume = 0.5f });
        s.Sustain(new Tone { wave = Waveform.Saw, frequency = 55.5f, volume = 0.35f });
        s.Sustain(new Tone { wave = Waveform.Square, pulseWidth = 0.3f, frequency = 110f, volume = 0.3f, vibratoRate = 3f, vibratoDepth = 0.004f });
        s.Sustain(new Tone { wave = Waveform.Sine, frequency = 220f, volume = 0.15f });
        s.LowPass(600f).LowPass(600f);
        var rumble = new Synth(length, loop: true, seed: 16, sampleRate: rate);
        rumble.Sustain(new Tone { wave = Waveform.Noise, frequency = White, volume = 0.6f });
        rumble.LowPass(180f).LowPass(180f);
        return s.Add(rumble).Tremolo(12f, 0.2f).ToClip(name);
    }

    /// <summary>A rocket burst: a thump, a roar that flares and settles, crackle and a rising whine.</summary>
    public static AudioClip Boost(string name)
    {
        const float length = 1.4f;
        var s = new Synth(length, seed: 17);
        s.Play(new Tone { wave = Waveform.Noise, frequency = White, duration = 0.5f, envelope = new(0.03f, 0.3f, 0.6f, 0.8f) });
        s.LowPass(t => 500f + 3500f * MathF.Exp(-3f * t) * Math.Clamp(t * 20f, 0f, 1f)).LowPass(6000f);
        var crackle = new Synth(length, seed: 18);
        Scatter(crackle, 40, 0.02f, 1.1f, (x, r) => Burst(0.004f, r.Range(0.3f, 1f) * (1f - x)));
        crackle.HighPass(1500f);
        var whine = new Synth(length, seed: 19);
        whine.Play(new Tone { wave = Waveform.Saw, frequency = 220f, endFrequency = 660f, duration = 0.6f, envelope = new(0.05f, 0.4f, 0.7f, 0.6f), volume = 0.3f });
        whine.LowPass(1500f);
        s.Play(Struck(Waveform.Sine, 140f, 0.3f, 0.9f) with { endFrequency = 45f });
        return s.Add(crackle, gain: 0.35f).Add(whine).ToClip(name);
    }

    /// <summary>The plane hitting the ground: a deep thud, a knock and debris settling.</summary>
    public static AudioClip Crash(string name)
    {
        const float length = 0.7f;
        var s = new Synth(length, seed: 20);
        s.Play(Struck(Waveform.Sine, 110f, 0.45f, 1f) with { endFrequency = 38f });
        s.Play(Struck(Waveform.Triangle, 220f, 0.15f, 0.5f) with { endFrequency = 70f });
        var debris = new Synth(length, seed: 21);
        debris.Play(Burst(0.25f, 0.8f));
        Scatter(debris, 12, 0.08f, 0.45f, (x, r) => Burst(r.Range(0.01f, 0.04f), r.Range(0.2f, 0.5f) * (1f - x)));
        debris.LowPass(t => 300f + 2500f * MathF.Exp(-6f * t)).LowPass(3000f);
        return s.Add(debris).ToClip(name);
    }

    /// <summary>A wing torn off: a snap, then a ragged run of crunching grains over a metal groan.</summary>
    public static AudioClip WingTear(string name)
    {
        const float length = 0.6f;
        var s = new Synth(length, seed: 22);
        s.Play(Burst(0.012f, 1f));
        Scatter(s, 28, 0.01f, 0.5f, (x, r) => Struck(Waveform.Noise, r.Range(1500f, 6000f), r.Range(0.005f, 0.03f), r.Range(0.4f, 1f) * (1f - 0.7f * x)));
        s.HighPass(400f).LowPass(7000f);
        var groan = new Synth(length, seed: 23);
        groan.Play(new Tone { wave = Waveform.Square, pulseWidth = 0.15f, frequency = 160f, endFrequency = 80f, duration = 0.3f, envelope = new(0.01f, 0.2f, 0.5f, 0.15f), volume = 0.4f });
        groan.LowPass(1200f);
        return s.Add(groan).ToClip(name);
    }

    /// <summary>The plane dropping into water: a wash of spray falling in brightness, a plop and bubbles.</summary>
    public static AudioClip Splash(string name)
    {
        const float length = 1f;
        var s = new Synth(length, seed: 24);
        s.Play(new Tone { wave = Waveform.Noise, frequency = White, duration = 0.2f, envelope = new(0.008f, 0.3f, 0.3f, 0.6f) });
        s.LowPass(t => 900f + 6000f * MathF.Exp(-4f * t)).HighPass(200f);
        s.Play(Struck(Waveform.Sine, 180f, 0.15f, 0.5f) with { endFrequency = 90f });
        Scatter(s, 10, 0.08f, 0.75f, (x, r) =>
        {
            float hz = r.Range(350f, 1100f);
            return Struck(Waveform.Sine, hz, r.Range(0.03f, 0.07f), r.Range(0.15f, 0.35f) * (1f - x)) with { endFrequency = hz * 1.9f };
        });
        return s.ToClip(name);
    }
}

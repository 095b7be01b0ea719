using static Skyfling.Game.Content.Sounds.Instruments;

namespace Skyfling.Game.Content.Sounds;

/// <summary>Recipes of the menus and rewards: coins, clicks, upgrades, celebrations and refusals.</summary>
internal static class RewardSounds
{
    private static readonly float[] CollectNotes = [84f, 88f, 91f, 96f, 100f, 103f];
    private static readonly float[] UpgradeNotes = [72f, 76f, 79f];
    private static readonly float[] ChestNotes = [84f, 88f, 91f, 95f, 98f];
    private static readonly float[] FanfareChord = [60f, 64f, 67f, 79f];
    private static readonly (float At, float Hz)[] Buzzes = [(0f, 123f), (0.19f, 104f)];
    private static readonly (float Note, float At, float Hold)[] FanfarePickup =
        [(67f, 0f, 0.1f), (72f, 0.12f, 0.1f), (76f, 0.24f, 0.1f), (79f, 0.36f, 0.22f), (76f, 0.6f, 0.1f)];

    /// <summary>The classic coin: a short B5 blip, then a ringing E6.</summary>
    public static AudioClip CoinPickup(string name)
    {
        var s = new Synth(0.55f, seed: 31);
        s.Play(new Tone { wave = Waveform.Square, frequency = Synth.Midi(83f), duration = 0.06f, envelope = new(0.002f, 0.06f, 0.6f, 0.01f), volume = 0.35f });
        s.Play(new Tone { wave = Waveform.Square, frequency = Synth.Midi(88f), duration = 0.1f, envelope = new(0.002f, 0.25f, 0f, 0.02f), volume = 0.2f }, 0.06f);
        Bell(s, Synth.Midi(88f), 0.06f, 0.45f, 0.7f);
        return s.LowPass(9000f).ToClip(name);
    }

    /// <summary>Coins pouring in: a quick rising arpeggio of bells with a shimmer and echoes.</summary>
    public static AudioClip CoinsCollect(string name)
    {
        const float length = 1.1f;
        var s = new Synth(length, seed: 32);
        for (int i = 0; i < CollectNotes.Length; i++) Bell(s, Synth.Midi(CollectNotes[i]), i * 0.055f, 0.35f, 0.55f);
        var shimmer = new Synth(length, seed: 33);
        shimmer.Play(new Tone { wave = Waveform.Noise, frequency = White, duration = 0.3f, envelope = new(0.05f, 0.3f, 0.2f, 0.4f), volume = 0.12f });
        shimmer.HighPass(8000f).HighPass(8000f);
        return s.Add(shimmer).Echo(0.09f, 0.35f, 0.35f).ToClip(name);
    }

    /// <summary>A short, soft tick: a high click over a little wooden body.</summary>
    public static AudioClip ButtonClick(string name)
    {
        const float length = 0.06f;
        var s = new Synth(length, seed: 34);
        s.Play(Struck(Waveform.Sine, 2200f, 0.012f, 0.6f) with { endFrequency = 1400f });
        s.Play(Struck(Waveform.Sine, 520f, 0.03f, 0.5f) with { endFrequency = 380f });
        var tick = new Synth(length, seed: 35);
        tick.Play(Burst(0.004f, 0.5f));
        tick.HighPass(3000f);
        return s.Add(tick).ToClip(name);
    }

    /// <summary>An upgrade bought: a riser under a climbing chime that lands on a bright chord.</summary>
    public static AudioClip Upgrade(string name)
    {
        const float length = 1.1f;
        var s = new Synth(length, seed: 36);
        for (int i = 0; i < UpgradeNotes.Length; i++) Bell(s, Synth.Midi(UpgradeNotes[i]), i * 0.07f, 0.4f, 0.45f);
        Bell(s, Synth.Midi(84f), 0.21f, 0.75f, 0.6f);
        Bell(s, Synth.Midi(88f), 0.21f, 0.75f, 0.45f);
        Bell(s, Synth.Midi(103f), 0.3f, 0.3f, 0.15f);
        var riser = new Synth(length, seed: 37);
        riser.Play(new Tone { wave = Waveform.Triangle, frequency = 300f, endFrequency = 1200f, duration = 0.35f, envelope = new(0.02f, 0.3f, 0.6f, 0.15f), volume = 0.25f });
        riser.LowPass(2500f);
        return s.Add(riser).ToClip(name);
    }

    /// <summary>A new best distance: a brassy pick-up climbing to a held C major chord, with cymbal and drum.</summary>
    public static AudioClip NewRecord(string name)
    {
        const float length = 1.9f;
        // Brass and drum hold nothing above a few kHz: built at half the rate, then the cymbal goes on top.
        var brass = new Synth(length, seed: 38, sampleRate: AudioSystem.SampleRate / 2);
        foreach (var (note, at, hold) in FanfarePickup) Horn(brass, note, at, hold, vibrato: false);
        foreach (float note in FanfareChord) Horn(brass, note, 0.72f, 0.9f, vibrato: true);
        brass.LowPass(2600f).LowPass(2600f).HighPass(120f);
        var cymbal = new Synth(length, seed: 39);
        cymbal.Play(new Tone { wave = Waveform.Noise, frequency = White, duration = 0.8f, envelope = new(0.005f, 0.8f, 0f, 0.2f), volume = 0.2f }, 0.72f);
        cymbal.HighPass(5000f).HighPass(5000f);
        brass.Play(Struck(Waveform.Sine, 98f, 0.5f, 0.5f) with { endFrequency = 90f }, 0.72f);
        return cymbal.Add(brass).ToClip(name);
    }

    /// <summary>A party popper: a pop, then sparkles and crackle scattering away.</summary>
    public static AudioClip ConfettiPop(string name)
    {
        const float length = 0.7f;
        var s = new Synth(length, seed: 40);
        s.Play(Struck(Waveform.Sine, 900f, 0.05f, 0.7f) with { endFrequency = 180f });
        Scatter(s, 14, 0.05f, 0.55f, (x, r) => Struck(Waveform.Sine, r.Range(2500f, 6000f), r.Range(0.03f, 0.06f), r.Range(0.12f, 0.25f) * (1f - 0.6f * x)));
        var pop = new Synth(length, seed: 41);
        pop.Play(Burst(0.015f, 1f));
        Scatter(pop, 12, 0.04f, 0.4f, (x, r) => Burst(0.003f, r.Range(0.1f, 0.25f)));
        pop.LowPass(5000f).HighPass(500f);
        return s.Add(pop).ToClip(name);
    }

    /// <summary>A chest opening: a creaking lid, a thunk, then a magic shimmer rising out.</summary>
    public static AudioClip ChestOpen(string name)
    {
        const float length = 1.5f;
        var creak = new Synth(length, seed: 42, sampleRate: AudioSystem.SampleRate / 2);
        creak.Play(new Tone { wave = Waveform.Saw, frequency = 110f, endFrequency = 150f, duration = 0.35f, envelope = new(0.05f, 0.2f, 0.7f, 0.1f), volume = 0.5f });
        creak.Tremolo(38f, 0.8f).LowPass(1600f).HighPass(150f);
        var thunk = new Synth(length, seed: 43, sampleRate: AudioSystem.SampleRate / 4);
        thunk.Play(Burst(0.05f, 0.4f), 0.4f);
        thunk.LowPass(800f);
        thunk.Play(Struck(Waveform.Sine, 120f, 0.2f, 0.8f) with { endFrequency = 55f }, 0.4f);
        var magic = new Synth(length, seed: 44);
        for (int i = 0; i < ChestNotes.Length; i++) Bell(magic, Synth.Midi(ChestNotes[i]), 0.5f + i * 0.06f, 0.6f, 0.35f);
        var sparkle = new Synth(length, seed: 45);
        sparkle.Play(new Tone { wave = Waveform.Noise, frequency = White, duration = 0.4f, envelope = new(0.1f, 0.4f, 0.3f, 0.5f), volume = 0.1f }, 0.45f);
        sparkle.HighPass(6000f).HighPass(6000f);
        magic.Add(sparkle).Echo(0.12f, 0.3f, 0.3f);
        return magic.Add(creak).Add(thunk).ToClip(name);
    }

    /// <summary>Not enough coins: two low, sour buzzes, the second lower.</summary>
    public static AudioClip NoMoney(string name)
    {
        var s = new Synth(0.42f, seed: 46);
        var buzz = new Envelope(0.005f, 0.05f, 0.8f, 0.03f);
        foreach (var (at, hz) in Buzzes)
        {
            s.Play(new Tone { wave = Waveform.Square, frequency = hz, duration = 0.13f, envelope = buzz, volume = 0.5f }, at);
            s.Play(new Tone { wave = Waveform.Saw, frequency = hz * 1.06f, duration = 0.13f, envelope = buzz, volume = 0.4f }, at);
        }
        return s.LowPass(1400f).HighPass(90f).ToClip(name);
    }

    /// <summary>A brass-like note: two detuned saws and a square an octave down.</summary>
    private static void Horn(Synth s, float note, float at, float hold, bool vibrato)
    {
        float hz = Synth.Midi(note);
        var tone = new Tone
        {
            wave = Waveform.Saw,
            frequency = hz,
            duration = hold,
            envelope = new(0.03f, 0.15f, 0.75f, 0.12f),
            volume = 0.3f,
            vibratoRate = vibrato ? 5.5f : 0f,
            vibratoDepth = vibrato ? 0.006f : 0f,
        };
        s.Play(tone, at);
        s.Play(tone with { frequency = hz * 1.006f }, at);
        s.Play(tone with { wave = Waveform.Square, frequency = hz * 0.5f, volume = 0.15f }, at);
    }
}

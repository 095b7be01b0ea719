using static Skyfling.Game.Content.Sounds.Instruments;

namespace Skyfling.Game.Content.Sounds;

/// <summary>
/// The two music loops, stereo and seamless: notes ringing past the end come back in at the
/// start, so the loop point cannot be heard.
/// </summary>
internal static class MusicLoops
{
    /// <summary>Rate the dull layers (pad, bass) are built at: they hold nothing near its upper limit.</summary>
    private const int DullRate = AudioSystem.SampleRate / 4;

    // Ambience: C major, I–vi–IV–V at 80 bpm, four bars of slow pad, soft bass and a plucked arpeggio.
    private const float AmbienceBeat = 60f / 80f;
    private static readonly float[][] AmbiencePads = [[55f, 59f, 64f], [52f, 55f, 60f], [48f, 52f, 57f], [50f, 55f, 59f]];
    private static readonly float[] AmbienceRoots = [48f, 45f, 41f, 43f];
    private static readonly float[][] AmbienceArpeggios = [[72f, 76f, 79f, 83f, 84f], [69f, 72f, 76f, 79f, 81f], [65f, 69f, 72f, 76f, 77f], [67f, 71f, 74f, 79f, 83f]];
    private static readonly int[] ArpeggioOrder = [0, 2, 1, 3, 2, 4, 3, 1];

    // Flying: G major, I–V–vi–IV twice at 120 bpm, eight bars of bouncing bass, off-beat stabs, a lead and light drums.
    private const float FlyingBeat = 0.5f;
    private static readonly float[][] FlyingStabs = [[55f, 59f, 62f], [57f, 62f, 66f], [55f, 59f, 64f], [55f, 60f, 64f]];
    private static readonly float[] FlyingRoots = [43f, 50f, 52f, 48f];

    /// <summary>Bass per eighth note, in semitones over the root; NaN rests.</summary>
    private static readonly float[] FlyingBassline = [0f, float.NaN, 0f, 12f, 0f, float.NaN, 7f, 12f];

    /// <summary>The lead: (bar, beat in the bar, MIDI note, beats held).</summary>
    private static readonly (int Bar, float Beat, float Note, float Beats)[] FlyingMelody =
    [
        (0, 0f, 74f, 1f), (0, 1f, 71f, 0.5f), (0, 1.5f, 74f, 0.5f), (0, 2f, 79f, 1.5f),
        (1, 0f, 78f, 1f), (1, 1f, 76f, 0.5f), (1, 1.5f, 74f, 0.5f), (1, 2f, 69f, 2f),
        (2, 0f, 79f, 0.5f), (2, 0.5f, 78f, 0.5f), (2, 1f, 76f, 1f), (2, 2f, 71f, 1f), (2, 3f, 74f, 1f),
        (3, 0f, 76f, 1.5f), (3, 1.5f, 74f, 0.5f), (3, 2f, 72f, 1f), (3, 3f, 74f, 1f),
        (4, 0f, 71f, 0.5f), (4, 0.5f, 74f, 0.5f), (4, 1f, 79f, 1f), (4, 2f, 81f, 0.5f), (4, 2.5f, 79f, 0.5f), (4, 3f, 74f, 1f),
        (5, 0f, 78f, 1.5f), (5, 1.5f, 81f, 0.5f), (5, 2f, 78f, 1f), (5, 3f, 74f, 1f),
        (6, 0f, 76f, 1f), (6, 1f, 79f, 1f), (6, 2f, 83f, 1f), (6, 3f, 81f, 0.5f), (6, 3.5f, 79f, 0.5f),
        (7, 0f, 76f, 2f), (7, 2f, 74f, 1f),
    ];

    /// <summary>A calm loop of 12 s: a warm pad, a soft bass and an echoing arpeggio with bells on each bar.</summary>
    public static AudioClip Ambience(string name)
    {
        const float bar = 4f * AmbienceBeat;
        float length = AmbiencePads.Length * bar;
        // Pad and bass hold nothing above a few kHz, so they are built at a quarter of the rate and interpolated up.
        var pad = new Synth(length, channels: 2, loop: true, seed: 51, sampleRate: DullRate);
        var bass = new Synth(length, loop: true, seed: 52, sampleRate: DullRate);
        var plucks = new Dictionary<float, Synth>();
        var music = new Synth(length, channels: 2, loop: true, seed: 53);
        for (int b = 0; b < AmbiencePads.Length; b++)
        {
            float start = b * bar;
            foreach (float note in AmbiencePads[b])
            {
                float hz = Synth.Midi(note);
                var voice = new Tone { wave = Waveform.Saw, frequency = hz * 1.004f, duration = bar - 0.3f, envelope = new(0.9f, 0.6f, 0.75f, 1.6f), volume = 0.14f, pan = -0.5f };
                pad.Play(voice, start);
                pad.Play(voice with { frequency = hz / 1.004f, pan = 0.5f }, start);
            }
            var root = new Tone { frequency = Synth.Midi(AmbienceRoots[b]), duration = 1.2f, envelope = new(0.02f, 0.4f, 0.7f, 0.4f), volume = 0.45f };
            for (int half = 0; half < 2; half++)
            {
                bass.Play(root, start + half * 2f * AmbienceBeat);
                bass.Play(root with { wave = Waveform.Triangle, volume = 0.15f }, start + half * 2f * AmbienceBeat);
            }
            for (int step = 0; step < ArpeggioOrder.Length; step++)
            {
                float note = AmbienceArpeggios[b][ArpeggioOrder[step]];
                if (!plucks.TryGetValue(note, out var pluck)) plucks[note] = pluck = Pluck(Synth.Midi(note));
                music.Add(pluck, start + step * AmbienceBeat / 2f, pan: step % 2 == 0 ? -0.35f : 0.35f);
            }
            Bell(music, Synth.Midi(AmbienceArpeggios[b][4] + 12f), start, 1.5f, 0.08f);
        }
        pad.LowPass(900f).LowPass(1400f);
        bass.LowPass(400f);
        music.Echo(AmbienceBeat * 0.75f, 0.35f, 0.35f);
        return music.Add(pad).Add(bass).ToClip(name);
    }

    /// <summary>A lighter loop of 16 s for play: bouncing bass, off-beat stabs, a singing lead and soft drums.</summary>
    public static AudioClip Flying(string name)
    {
        const float bar = 4f * FlyingBeat;
        const int bars = 8;
        var music = new Synth(bars * bar, channels: 2, loop: true, seed: 61);
        // Drums, bass notes and stabs repeat, so each is built once and placed where it plays.
        var kick = new Synth(0.3f, seed: 62);
        Kick(kick, 0f, 0.7f);
        var snare = new Synth(0.2f, seed: 63).Play(Burst(0.12f, 0.35f)).LowPass(3500f).HighPass(900f);
        snare.Play(Struck(Waveform.Sine, 200f, 0.08f, 0.25f) with { endFrequency = 160f });
        var hat = new Synth(0.05f, seed: 64).Play(Burst(0.035f, 0.25f)).HighPass(7000f).HighPass(7000f);
        var stabs = FlyingStabs.Select(Stab).ToArray();
        var bassNotes = new Dictionary<float, Synth>();
        for (int b = 0; b < bars; b++)
        {
            float start = b * bar;
            int chord = b % FlyingRoots.Length;
            for (int eighth = 0; eighth < FlyingBassline.Length; eighth++)
            {
                float offset = FlyingBassline[eighth];
                if (float.IsNaN(offset)) continue;
                float note = FlyingRoots[chord] + offset;
                if (!bassNotes.TryGetValue(note, out var pluck)) bassNotes[note] = pluck = BassNote(note);
                music.Add(pluck, start + eighth * FlyingBeat / 2f);
            }
            for (int beat = 0; beat < 4; beat++)
            {
                float at = start + beat * FlyingBeat;
                music.Add(stabs[chord], at + FlyingBeat / 2f, pan: beat % 2 == 0 ? -0.3f : 0.3f);
                music.Add(hat, at + FlyingBeat / 2f, pan: 0.2f);
                music.Add(beat % 2 == 0 ? kick : snare, at);
            }
        }
        var lead = new Synth(bars * bar, loop: true, seed: 65, sampleRate: AudioSystem.SampleRate / 2);
        foreach (var (barIndex, beat, note, beats) in FlyingMelody)
        {
            var tone = new Tone { wave = Waveform.Triangle, frequency = Synth.Midi(note), duration = beats * FlyingBeat - 0.06f, envelope = new(0.01f, 0.15f, 0.7f, 0.12f), volume = 0.35f, vibratoRate = 5f, vibratoDepth = 0.004f };
            float at = barIndex * bar + beat * FlyingBeat;
            lead.Play(tone, at);
            lead.Play(tone with { wave = Waveform.Square, pulseWidth = 0.25f, volume = 0.06f }, at);
        }
        lead.LowPass(5000f).Echo(FlyingBeat * 0.75f, 0.3f, 0.25f);
        return music.Add(lead, pan: 0.1f).ToClip(name);
    }

    /// <summary>One arpeggio note: a soft triangle pluck with a faint octave.</summary>
    private static Synth Pluck(float hz)
    {
        var s = new Synth(0.62f, seed: 54);
        s.Play(Struck(Waveform.Triangle, hz, 0.6f, 0.35f));
        s.Play(Struck(Waveform.Sine, hz * 2f, 0.3f, 0.08f));
        return s.LowPass(3500f);
    }

    /// <summary>A short rubbery bass note.</summary>
    private static Synth BassNote(float note) =>
        new Synth(0.25f, seed: 66)
            .Play(new Tone { wave = Waveform.Square, pulseWidth = 0.3f, frequency = Synth.Midi(note), duration = 0.16f, envelope = new(0.005f, 0.1f, 0.6f, 0.06f), volume = 0.4f })
            .LowPass(700f);

    /// <summary>An off-beat chord stab: three bright saws, short, with the lows taken out.</summary>
    private static Synth Stab(float[] chord)
    {
        var s = new Synth(0.2f, seed: 67);
        foreach (float note in chord)
            s.Play(new Tone { wave = Waveform.Saw, frequency = Synth.Midi(note), duration = 0.08f, envelope = new(0.003f, 0.1f, 0.3f, 0.08f), volume = 0.12f });
        return s.LowPass(2400f).HighPass(200f);
    }
}

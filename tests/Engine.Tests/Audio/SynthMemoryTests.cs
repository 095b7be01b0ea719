using System.Runtime.CompilerServices;

namespace Skyfling.Engine.Tests.Audio;

/// <summary>Building a sound takes megabytes of working room; once the clip is made, the clip is all that stays.</summary>
public sealed class SynthMemoryTests
{
    /// <summary>Twenty seconds of stereo loop with notes, a drone and an echo, like the game's music but longer than any of it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static AudioClip LongMusic()
    {
        var s = new Synth(20f, channels: 2, loop: true, seed: 3);
        for (int i = 0; i < 40; i++) s.Play(new Tone { wave = Waveform.Triangle, frequency = Synth.Midi(60 + i % 12), duration = 0.4f, volume = 0.3f }, at: i * 0.5f);
        s.Sustain(new Tone { wave = Waveform.Sine, frequency = 110f, volume = 0.1f });
        return s.Echo(0.3f, 0.4f, 0.3f).ToClip("long music");
    }

    [Fact]
    public void Only_the_finished_clip_stays_in_memory()
    {
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var clip = LongMusic();
        long after = GC.GetTotalMemory(forceFullCollection: true);

        long clipBytes = (long)clip.samples * clip.channels * sizeof(short);
        GC.KeepAlive(clip);
        // A synth buffer (float samples, twice the clip) or its echo line left behind would add megabytes;
        // the slack below the clip is for what earlier tests left that this collection also freed.
        Assert.InRange(after - before, clipBytes / 2, clipBytes + clipBytes / 4);
    }
}

/*
 * Checks the sound recipes one by one against a hand-written table of length, channel count and
 * looping. The fixture renders the whole catalogue once and the tests read from it, while tests of
 * repeatability, naming and errors call the library again and compare. The table also feeds the
 * one-shot and loop theories, so a new row is tested for its kind of ending without further work.
 * A separate test compares the table with the library's names, so neither can gain a recipe alone.
 */
namespace Skyfling.Game.Tests.Sound.Content;

/// <summary>Builds the whole catalogue once for the class.</summary>
public sealed class SoundLibraryClips
{
    public Dictionary<string, AudioClip> Clips { get; } = SoundLibrary.names.ToDictionary(n => n, n => SoundLibrary.Create(n));
}

public class SoundLibraryTests(SoundLibraryClips library) : IClassFixture<SoundLibraryClips>
{
    /// <summary>
    /// Minus 1 dB as a linear amplitude, about 0.891 of full scale.
    /// </summary>
    private static readonly float FullScaleMinus1Db = Decibels.ToLinear(-1f);

    public static TheoryData<string, float, int, bool> Catalogue => new()
    {
        { SoundLibrary.Whoosh, 1.1f, 1, false },
        { SoundLibrary.Stretch, 0.42f, 1, false },
        { SoundLibrary.Release, 0.85f, 1, false },
        { SoundLibrary.EngineHum, 2f, 1, true },
        { SoundLibrary.Boost, 1.4f, 1, false },
        { SoundLibrary.Crash, 0.7f, 1, false },
        { SoundLibrary.WingTear, 0.6f, 1, false },
        { SoundLibrary.Splash, 1f, 1, false },
        { SoundLibrary.CoinPickup, 0.55f, 1, false },
        { SoundLibrary.CoinsCollect, 1.1f, 1, false },
        { SoundLibrary.ButtonClick, 0.06f, 1, false },
        { SoundLibrary.Upgrade, 1.1f, 1, false },
        { SoundLibrary.NewRecord, 1.9f, 1, false },
        { SoundLibrary.ConfettiPop, 0.7f, 1, false },
        { SoundLibrary.ChestOpen, 1.5f, 1, false },
        { SoundLibrary.NoMoney, 0.42f, 1, false },
        { SoundLibrary.Ambience, 12f, 2, true },
        { SoundLibrary.Flying, 16f, 2, true },
    };

    /// <summary>
    /// Split by the library's own loop flag, not the table's; the catalogue test checks that the
    /// two agree.
    /// </summary>
    public static TheoryData<string> OneShots => new(Catalogue.Select(row => (string)row[0]).Where(n => !SoundLibrary.IsLoop(n)));

    public static TheoryData<string> Loops => new(Catalogue.Select(row => (string)row[0]).Where(SoundLibrary.IsLoop));

    [Fact]
    public void The_table_below_covers_the_whole_catalogue()
    {
        Assert.Equal(SoundLibrary.names.Order(), Catalogue.Select(row => (string)row[0]).Order());
    }

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_clip_has_its_length_and_layout_and_peaks_at_minus_1_dBFS(string recipe, float seconds, int channels, bool loops)
    {
        var clip = library.Clips[recipe];

        Assert.Equal(recipe, clip.name);
        // Compared to three decimals, since a length is a whole number of samples divided by the
        // rate.
        Assert.Equal(seconds, clip.length, 3);
        Assert.Equal(channels, clip.channels);
        Assert.Equal(loops, SoundLibrary.IsLoop(recipe));
        float peak = 0f;
        foreach (float s in clip.ReadSamples())
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // An exact peak, not just a ceiling: a clip that is too quiet fails as well as one that is
        // too loud.
        Assert.Equal(FullScaleMinus1Db, peak, 4);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_at_silence_and_has_died_away_before_its_end(string recipe)
    {
        var data = library.Clips[recipe].ReadSamples();
        // A fiftieth of a second is 20 ms. Samples equal frames here because the table lists the
        // one-shots as mono.
        int last20ms = AudioSystem.SampleRate / 50;

        Assert.True(MathF.Abs(data[0]) < 1e-3f);
        Assert.True(MathF.Abs(data[^1]) < 1e-3f);
        // The closing fade only smooths the last samples; it must not be cutting a loud sound off.
        Assert.True(SignalMeasures.Rms(data[^last20ms..]) < 0.05f, $"{recipe} is still sounding at its end.");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_joins_seamlessly_and_sounds_right_through_the_join(string recipe)
    {
        var clip = library.Clips[recipe];
        // A tenth of a second of interleaved samples. Dividing before multiplying by the channel
        // count keeps the slice on a frame boundary.
        int tenth = clip.frequency / 10 * clip.channels;
        var data = clip.ReadSamples();

        // The step across the join may be at most one and a half times the steps around it, by the
        // measure used here.
        Assert.True(SignalMeasures.JoinJumpOverLocalSteps(data, clip.channels) <= 1.5f, $"{recipe} jumps at its loop point.");
        // A loop that faded to silence at both ends would pass the jump check, so both ends must
        // also be audible.
        Assert.True(SignalMeasures.Rms(data[^tenth..]) > 0.02f && SignalMeasures.Rms(data[..tenth]) > 0.02f, $"{recipe} fades out and in at its loop point.");
    }

    [Theory]
    [InlineData(SoundLibrary.WingTear)]
    [InlineData(SoundLibrary.Flying)]
    public void A_recipe_gives_the_same_samples_every_time(string recipe)
    {
        // A fresh render is compared sample for sample with the fixture's, so any randomness in a
        // recipe has to be repeatable.
        Assert.True(SoundLibrary.Create(recipe).ReadSamples().SequenceEqual(library.Clips[recipe].ReadSamples()));
    }

    [Fact]
    public void Building_many_at_once_gives_the_same_clips_in_the_order_asked()
    {
        // Reversed order and changed names make a result in catalogue order, or one named after
        // its recipe, fail.
        var asked = SoundLibrary.names.Reverse().Select(n => ($"clip {n}", n)).ToArray();

        var clips = SoundLibrary.CreateAll(asked);

        Assert.Equal(asked.Select(a => a.Item1), clips.Select(c => c.name));
        for (int i = 0; i < asked.Length; i++) Assert.True(clips[i].ReadSamples().SequenceEqual(library.Clips[asked[i].Item2].ReadSamples()), asked[i].Item2);
    }

    [Fact]
    public void Building_many_at_once_checks_every_name_first()
    {
        // The valid request comes first, so the call must fail for the unknown second one instead
        // of returning a partial result.
        var error = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.CreateAll([("Launch", SoundLibrary.Release), ("Tune", "Kazoo")]));

        Assert.Contains("\"Kazoo\"", error.Message);
    }

    [Fact]
    public void A_clip_can_be_named_for_the_game()
    {
        var clip = SoundLibrary.Create(SoundLibrary.Release, "PlaneLaunch");

        Assert.Equal("PlaneLaunch", clip.name);
    }

    [Fact]
    public void An_unknown_recipe_fails_with_its_name_and_the_known_ones()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Create("Kazoo"));

        Assert.Contains("\"Kazoo\"", error.Message);
        Assert.Contains(SoundLibrary.Splash, error.Message);
    }
}

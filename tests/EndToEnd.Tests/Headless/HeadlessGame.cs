using Skyfling.Tests.Shared;
using Skyfling.Engine.Testing;

namespace Skyfling.EndToEnd.Tests.Headless;

/// <summary>
/// The whole game booted headless as the App boots it (local services, shipped content, the
/// start scene) on a fresh engine with a fixed frame delta and seed, a temporary data folder
/// and an empty preference store, and the bot at the controls. Every frame the bot looks at the
/// game first and then the frame runs.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    public const int Seed = 20260101;

    private readonly TempFolder _data;
    private readonly bool _ownsData;
    private readonly string _previousData = Application.persistentDataPath;
    private readonly string _previousContent = Application.contentPath;

    /// <param name="frameDelta">Seconds per frame; the physics steps 0.02 s at a time whatever it is.</param>
    /// <param name="data">A data folder the caller keeps (a restart on the same saves); a fresh one of its own when null.</param>
    /// <param name="tuningPanel">Boot as <c>--tuning</c> does: the developer tuning panel shows as the game scene starts.</param>
    /// <param name="progress">Writes the player's earlier progress into the store before the game boots.</param>
    /// <param name="online">A made-up machine with a working network: videos load and the internet check passes.</param>
    /// <param name="interfaces">The made-up machine's interface listing when <paramref name="online"/> (one connected interface when null).</param>
    public HeadlessGame(AdSimulationMode ads = AdSimulationMode.NoFill, float frameDelta = 1f / 60f, TempFolder? data = null, bool tuningPanel = false,
        Action? progress = null, bool online = false, Func<IReadOnlyList<System.Net.NetworkInformation.NetworkInterface>>? interfaces = null)
    {
        _ownsData = data == null;
        _data = data ?? new TempFolder();
        Harness = new HeadlessHarness(frameDelta, seed: Seed);
        Application.persistentDataPath = _data.Path;
        Application.contentPath = ShippedContent.Directory;
        Prefs.Use(PreferenceStore.Open(_data.Path, () => Harness.Clock.UtcNow));
        progress?.Invoke();
        // Either way the machine's own network stays out of the run.
        Session = GameBoot.Start(online
            ? new GameBootOptions { AdMode = ads, NetworkInterfaces = interfaces ?? (() => FakeNetworkInterface.Connected), Seed = Seed, TuningPanel = tuningPanel }
            : new GameBootOptions { AdMode = ads, Offline = true, Seed = Seed, TuningPanel = tuningPanel });
    }

    public HeadlessHarness Harness { get; }

    public GameSession Session { get; }

    public BotPlayer Bot { get; } = new();

    public string AnalyticsFile => _data[LocalAnalytics.FileName];

    /// <summary>Runs one frame with the bot playing.</summary>
    public void Step()
    {
        Bot.Drive(Harness.Devices);
        Harness.Step();
    }

    /// <summary>Plays until <paramref name="condition"/> holds; fails the test after <paramref name="seconds"/> of game time.</summary>
    public void PlayUntil(Func<bool> condition, float seconds, string what)
    {
        int frames = (int)MathF.Ceiling(seconds / Harness.FrameDelta);
        for (int i = 0; i < frames && !condition(); i++) Step();
        Assert.True(condition(), $"Within {seconds} s of play: {what} (the bot is at {Bot.Phase}).");
    }

    public void Dispose()
    {
        Prefs.Flush();
        Session.Dispose();
        // The scene goes before the store: what it does on the way out still reads preferences.
        Harness.Dispose();
        Prefs.Use(null);
        Application.persistentDataPath = _previousData;
        Application.contentPath = _previousContent;
        if (_ownsData) _data.Dispose();
    }
}

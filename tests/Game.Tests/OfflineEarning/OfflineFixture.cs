using System.Globalization;
using Skyfling.Game.Tests.Rewards;
using Skyfling.Game.Tests.Sdks;

namespace Skyfling.Game.Tests.OfflineEarning;

/// <summary>
/// A game scene's offline earnings: the test doubles of the services, a scripted ad front, the
/// wallet (300 coins) and the shipped popup template. <see cref="LeftAgo"/> stores a logout time
/// as the last session would have; <see cref="Start"/> makes the component and runs its first frame.
/// </summary>
internal sealed class OfflineFixture : IDisposable
{
    private readonly SdkSandbox _sandbox = new();

    public OfflineFixture()
    {
        Wallet = DataAsset.Create<EconomyManager>("Wallet");
        OfflineRewardPopUpBuilder.Register(Wallet);
        Ads = Harness.Create("Ads", go => go.AddComponent<ScriptedAds>()).GetComponent<ScriptedAds>()!;
        MediationHandler.Instance = Ads;
    }

    public Skyfling.Engine.Testing.HeadlessHarness Harness => _sandbox.Harness;

    public Skyfling.Services.Testing.RecordingAnalytics Analytics => _sandbox.Analytics;

    public EconomyManager Wallet { get; }

    public ScriptedAds Ads { get; }

    public OfflineEarnings Earnings { get; private set; } = null!;

    public OfflineReward_PopUp? Popup => EngineObject.FindObjectOfType<OfflineReward_PopUp>() is { IsDestroyed: false } popup ? popup : null;

    public int? OfferedCoins => Popup?.earnCoinTxt is { } text ? int.Parse(text.text, CultureInfo.InvariantCulture) : null;

    public DateTime StoredLogout => DateTime.Parse(PreferenceHandler.LastLogOutTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    public void LeftAgo(TimeSpan ago) => PreferenceHandler.LastLogOutTime = (Clock.Now - ago).ToString("o", CultureInfo.InvariantCulture);

    public OfflineEarnings Start(Action<OfflineEarnings>? configure = null)
    {
        Earnings = Harness.Create("OfflineEarnings", go =>
        {
            var earnings = go.AddComponent<OfflineEarnings>();
            configure?.Invoke(earnings);
        }).GetComponent<OfflineEarnings>()!;
        Harness.Step();
        return Earnings;
    }

    public void Dispose() => _sandbox.Dispose();
}

using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Economy;

/// <summary>A wallet on a fresh preference store, with the analytics events and the coin-counter announcements it makes.</summary>
internal sealed class WalletFixture : IDisposable
{
    public WalletFixture(int? storedBalance = null)
    {
        Sandbox = new PrefsSandbox();
        ServiceRegistry.Register<IAnalytics>(Analytics);
        if (storedBalance is int balance) Prefs.SetInt("TotalPrice", balance);
        Wallet = DataAsset.Create<EconomyManager>("EconomyManager");
        GameEvents.onCoinsShow += RecordCoinsShow;
    }

    public PrefsSandbox Sandbox { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public EconomyManager Wallet { get; }

    /// <summary>Each onCoinsShow as (text, duration).</summary>
    public List<(string Coins, float Duration)> CoinsShown { get; } = new();

    /// <summary>The balance as a new process reads it from disk: only what was flushed.</summary>
    public int StoredBalanceAfterRestart()
    {
        Sandbox.KillAndRestart();
        return Prefs.GetInt("TotalPrice", -1);
    }

    public void Dispose()
    {
        GameEvents.onCoinsShow -= RecordCoinsShow;
        Sandbox.Dispose();
    }

    private void RecordCoinsShow(string coins, float duration) => CoinsShown.Add((coins, duration));
}

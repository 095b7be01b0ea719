/*
 * Follows the coins earned while the game was closed, from the stored logout time through the
 * popup and the claim to the saving on pause, focus loss and quit. A logout time has to be stored
 * before Start is called, because Start creates the component and runs the frame in which it works
 * out the offer. Time is the harness clock's, so tests move it with Advance instead of waiting.
 * Starting again on the same fixture stands for the next session and reads whatever the previous
 * one stored.
 */
using System.Globalization;

namespace Skyfling.Game.Tests.OfflineEarning.Behavior;

public sealed class OfflineEarningsTests : IDisposable
{
    private readonly OfflineFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Minutes are cut to whole hours, so 119 minutes pay for one hour, 100 coins. The popup needs
    /// at least one hour's pay: 19 hours total 189 and open it, 20 hours total 99 and do not.
    /// </summary>
    [Theory]
    [InlineData(59, null)]
    [InlineData(60, 100)]
    [InlineData(119, 100)]
    [InlineData(5 * 60, 400)]
    [InlineData(19 * 60, 189)]
    [InlineData(20 * 60, null)]
    [InlineData(30 * 60, null)]
    [InlineData(-120, null)]
    public void The_popup_offers_the_hours_away_once_they_earned_one_hours_worth(int minutesAway, int? offered)
    {
        _game.LeftAgo(TimeSpan.FromMinutes(minutesAway));

        _game.Start();

        Assert.Equal(offered, _game.OfferedCoins);
        // The total is kept even when no popup opens, for example 99 after 20 hours. At -120
        // minutes the division gives -2 hours, which earn 0.
        Assert.Equal(offered ?? OfflineEarnings.CoinsFor(minutesAway / 60, 100, 24, 10f), _game.Earnings.earnedCoins);
        Assert.Equal(offered.HasValue ? 1 : 0, _game.Analytics.DesignEvents.Count(e => e == "OfflineReward:Show"));
    }

    [Fact]
    public void A_total_equal_to_one_hours_coins_opens_the_popup_and_one_less_does_not()
    {
        _game.LeftAgo(TimeSpan.FromHours(2));
        _game.Start(e =>
        {
            e.coinsPerHour = 190;
            e.factor = 100f - 100f * 90f / 190f;
        });
        int exactly = _game.Earnings.earnedCoins;

        Assert.True(exactly >= 189, $"two hours earned {exactly}");
        // The expectation is taken from the total the component reported, because single-precision
        // rounding may move it by a coin. The popup must open from coinsPerHour, here 190,
        // upwards.
        Assert.Equal(exactly >= 190 ? exactly : (int?)null, _game.OfferedCoins);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    [InlineData("31/31/2026 25:61")]
    public void A_missing_or_unreadable_logout_time_counts_as_now(string stored)
    {
        PreferenceHandler.LastLogOutTime = stored;

        _game.Start();

        Assert.Null(_game.Popup);
        Assert.Equal(0, _game.Earnings.earnedCoins);
        // StoredLogout parses the preference, so this also proves that the unreadable text was
        // replaced by a valid time.
        Assert.Equal(Clock.Now, _game.StoredLogout, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_clock_moved_back_earns_nothing_and_the_time_played_from_then_on_is_not_time_away()
    {
        // A negative span puts the logout time six hours in the future, as if the clock had been
        // set back since.
        _game.LeftAgo(TimeSpan.FromHours(-6));

        _game.Start();
        Assert.Null(_game.Popup);

        _game.Harness.Clock.Advance(TimeSpan.FromMinutes(50));
        _game.Start();
        Assert.Null(_game.Popup);
        // The stored time has come back to the present. Left in the future, it would keep later
        // hours away from earning until the clock caught up.
        Assert.Equal(Clock.Now, _game.StoredLogout, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Opening_the_popup_moves_the_logout_time_so_the_same_hours_are_not_offered_twice()
    {
        _game.LeftAgo(TimeSpan.FromHours(3));
        _game.Start();
        // Three hours pay 100 + 90 + 80 = 270.
        Assert.Equal(270, _game.OfferedCoins);
        Assert.Equal(Clock.Now, _game.StoredLogout, TimeSpan.FromSeconds(1));

        _game.Popup!.OnPress_LoseItBtn();
        _game.Harness.Step();
        Assert.Null(_game.Popup);
        _game.Start();

        Assert.Null(_game.Popup);
        Assert.Equal(["OfflineReward:Show", "OfflineReward:LoseIt"], _game.Analytics.DesignEvents.Where(e => e.StartsWith("OfflineReward:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_claim_with_a_ready_video_grants_the_offer_through_the_wallet_and_closes_after_the_fly_in()
    {
        _game.LeftAgo(TimeSpan.FromHours(5));
        _game.Start();
        _game.Ads.Ready = true;

        _game.Popup!.OnPress_ClaimBtn();
        Assert.Equal(CurrencyPlacement.OfflineReward, _game.Ads.Placement);
        // Pressing claim only shows the ad. The wallet stays at 300 until the ad reports its
        // reward.
        Assert.Equal(300, _game.Wallet.totalPrice);
        _game.Ads.EarnReward();

        Assert.Equal(300 + 400, _game.Wallet.totalPrice);
        Assert.Equal(700, PreferenceHandler.LoadTotalPrice());
        // A second reward report for the same ad must not pay again.
        _game.Ads.EarnReward();
        Assert.Equal(700, _game.Wallet.totalPrice);
        _game.Harness.StepSeconds(4f);
        Assert.Null(_game.Popup);
        Assert.Equal(["OfflineReward:Show", "OfflineReward:TapToClaim", "OfflineReward:ClaimedOnRad"],
            _game.Analytics.DesignEvents.Where(e => e.StartsWith("OfflineReward:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_claim_without_a_video_asks_for_a_load_shows_no_toast_and_keeps_the_popup()
    {
        int toasts = 0;
        void Toast() => toasts++;
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when an assertion fails. Otherwise it would go on being called by later
        // tests.
        GameEvents.onNoAdsToastShow += Toast;
        try
        {
            _game.LeftAgo(TimeSpan.FromHours(1));
            _game.Start();

            _game.Popup!.OnPress_ClaimBtn();
            _game.Harness.StepSeconds(1f);

            Assert.NotNull(_game.Popup);
            Assert.Equal(1, _game.Ads.Loads);
            Assert.Equal(0, _game.Ads.Shows);
            Assert.Equal(0, toasts);
            Assert.Equal(300, _game.Wallet.totalPrice);
            Assert.Contains("OfflineReward:NoAdsAvailable", _game.Analytics.DesignEvents);
        }
        finally
        {
            GameEvents.onNoAdsToastShow -= Toast;
        }
    }

    [Fact]
    public void Pausing_saves_the_time_and_asks_for_the_reminder_in_one_hour_and_resuming_withdraws_it()
    {
        var asked = new List<int>();
        int withdrawn = 0;
        void Ask(int hours) => asked.Add(hours);
        void Withdraw() => withdrawn++;
        GameEvents.RegisterOfflineEarningNotification += Ask;
        GameEvents.UnRegisterOfflineEarningNotification += Withdraw;
        try
        {
            _game.Start();
            // Starting already withdraws the reminder once, which is why the count after the
            // resume below is 2.
            Assert.Equal(1, withdrawn);
            _game.Harness.Clock.Advance(TimeSpan.FromMinutes(20));

            Application.SendPause(true);
            Assert.Equal([1], asked);
            Assert.Equal(Clock.Now, _game.StoredLogout, TimeSpan.FromSeconds(1));
            Application.SendPause(false);
            Assert.Equal(2, withdrawn);

            _game.Harness.Clock.Advance(TimeSpan.FromMinutes(20));
            Application.SendFocus(false);
            Assert.Equal(Clock.Now, _game.StoredLogout, TimeSpan.FromSeconds(1));
            // Losing focus saves the time as a pause does, but asks for no second reminder.
            Assert.Equal([1], asked);
        }
        finally
        {
            GameEvents.RegisterOfflineEarningNotification -= Ask;
            GameEvents.UnRegisterOfflineEarningNotification -= Withdraw;
        }
    }

    [Fact]
    public void Quitting_saves_the_logout_time_in_a_form_that_reads_back()
    {
        _game.Start();
        _game.Harness.Clock.Advance(TimeSpan.FromMinutes(7));

        Application.SendQuit();

        // Compared without a tolerance: the stored text must keep the full precision of the time,
        // and nothing moves the clock between the quit and this line.
        Assert.Equal(Clock.Now, _game.StoredLogout);
        Assert.Equal(Clock.Now, _game.Earnings.GetLastLogoutTime());
        Assert.True(DateTime.TryParse(PreferenceHandler.LastLogOutTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _));
    }
}

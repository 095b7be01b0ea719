/*
 * Checks how AdsGA_Helper turns an ad step or a free text into an analytics design event. Both
 * ways put the same prefix before the text. Sample steps are compared literally, then the whole
 * enum is walked to see that each step has a text, and values just outside it must send nothing.
 */
namespace Skyfling.Game.Tests.Sdks.GA;

public sealed class AdsGAHelperTests : IDisposable
{
    private readonly SdkSandbox _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Texts are not unique: LoadInterstitialAdAtLoadingScreen and iAdOnLoadingRequest both give
    /// iAdOnLoading:Request, so an event cannot be traced back to a single step. Spelling is part
    /// of the event id and is compared exactly.
    /// </summary>
    [Theory]
    [InlineData(AdsGAEvents.Initializing, "Applovin Max:Initializing")]
    [InlineData(AdsGAEvents.RewardedAdLoaded, "Applovin Max:rAd:Loaded")]
    [InlineData(AdsGAEvents.RewardedAdNoInventory, "Applovin Max:rAd:NoInventory")]
    [InlineData(AdsGAEvents.RewardedAdPaidEvent, "Applovin Max:rAd:PaidEvent")]
    [InlineData(AdsGAEvents.LoadInterstitialAdAtLoadingScreen, "Applovin Max:iAdOnLoading:Request")]
    [InlineData(AdsGAEvents.InterstitialAd_AtLoadingScreen_PaidEvent, "Applovin Max:iAdOnLoading:PaidEvent")]
    [InlineData(AdsGAEvents.AppOpenAd_DidDisplay, "Applovin Max:AppOpenAd:Displayed")]
    [InlineData(AdsGAEvents.BannerAd_Load, "Applovin Max:Banner:Request")]
    [InlineData(AdsGAEvents.Rad_RequestNoResponse, "Applovin Max:rAd:ShowCallFailed:RequestNoResponse")]
    [InlineData(AdsGAEvents.rad_AplovinNotIntialized, "Applovin Max:rAd:RequestFailed:AplovinNotIntialized")]
    [InlineData(AdsGAEvents.rad_failedToShow, "Applovin Max:rAd:ShowCallFailed")]
    [InlineData(AdsGAEvents.iAdOnLoadingRequest, "Applovin Max:iAdOnLoading:Request")]
    [InlineData(AdsGAEvents.iAdOnLoadingDisplayed, "Applovin Max:iAdOnLoading:Displayed")]
    public void A_step_is_sent_as_Applovin_Max_and_its_text(AdsGAEvents step, string expected)
    {
        AdsGA_Helper.GA_Log(step);

        Assert.Equal([expected], _s.Analytics.DesignEvents);
    }

    [Fact]
    public void Every_one_of_the_72_steps_sends_exactly_one_event_with_a_text()
    {
        var steps = Enum.GetValues<AdsGAEvents>();
        // Requires the values 0 to 71 without gaps or aliases, since GetValues would list an alias
        // twice. A new step means raising 72 here and in the out-of-range cases below.
        Assert.Equal(Enumerable.Range(0, 72), steps.Select(s => (int)s));

        foreach (var step in steps) AdsGA_Helper.GA_Log(step);

        Assert.Equal(72, _s.Analytics.DesignEvents.Count());
        // The letter after the colon catches a step without a text, which would send the bare
        // prefix.
        Assert.All(_s.Analytics.DesignEvents, e => Assert.Matches("^Applovin Max:[A-Za-z]", e));
    }

    /// <summary>
    /// 72 is the first value after the last step and -1 the one before the first; a C# enum cast
    /// accepts both without an error.
    /// </summary>
    [Theory]
    [InlineData(72)]
    [InlineData(-1)]
    public void A_value_outside_the_steps_sends_nothing(int value)
    {
        AdsGA_Helper.GA_Log((AdsGAEvents)value);

        Assert.Empty(_s.Analytics.Events);
    }

    [Fact]
    public void A_free_text_is_sent_after_the_same_prefix()
    {
        AdsGA_Helper.LogGAEvent("rAd:Custom");

        Assert.Equal(["Applovin Max:rAd:Custom"], _s.Analytics.DesignEvents);
    }
}

/// <summary>Sends the ad flow's steps as design events "Applovin Max:" + the step's text.</summary>
public static class AdsGA_Helper
{
    /// <summary>
    /// Being a const, this makes each Prefix + "..." in EventIdOf a constant expression, so GA_Log
    /// picks a ready string and joins nothing while the game runs; as a static readonly field it
    /// would be joined again on each call. The closing colon is part of the value: it separates
    /// this first part of the event path from the step, so the step texts start without one.
    /// LoadRewardedAd, for example, goes out as "Applovin Max:rAd:Request". Changing the value
    /// renames each event sent through this class, and reports that group by the old ids would no
    /// longer match.
    /// </summary>
    private const string Prefix = "Applovin Max:";

    /// <summary>Sends the text of <paramref name="log"/>; a value outside the enumeration sends nothing.</summary>
    public static void GA_Log(AdsGAEvents log)
    {
        // The pattern does two jobs: it tests that EventIdOf returned a text and names that text
        // eventId. A step with no arm in the switch yields null and is dropped here without an
        // exception or a log line, so a member added to AdsGAEvents needs its own arm before it is
        // reported. Ids are not unique per step: LoadInterstitialAdAtLoadingScreen and
        // iAdOnLoadingRequest both send "Applovin Max:iAdOnLoading:Request", and the two
        // loading-screen Displayed steps also share one id, so the analytics cannot tell which
        // member was logged. With no analytics service registered, LogDesignEvent sends nothing.
        if (EventIdOf(log) is { } eventId) GAHandler.LogDesignEvent(eventId);
    }

    /// <summary>
    /// Takes free text for a step that has no enumeration member and joins it at run time on each
    /// call, even when no analytics service is registered, because the text is built before
    /// LogDesignEvent looks for one. During flight GA_Log is the cheaper way. The caller passes
    /// only the part after the prefix: "rAd:Request" gives the same id as
    /// GA_Log(AdsGAEvents.LoadRewardedAd), while a text that already carries the prefix would have
    /// it twice. Nothing is checked here: a null or empty text adds nothing to the join, so the
    /// bare "Applovin Max:" is passed on as the event.
    /// </summary>
    public static void LogGAEvent(string log) => GAHandler.LogDesignEvent(Prefix + log);

    /// <summary>The step's whole event id, joined when compiled: a rewarded video asked for in flight makes no text.</summary>
    private static string? EventIdOf(AdsGAEvents log) => log switch
    {
        AdsGAEvents.Initializing => Prefix + "Initializing",
        AdsGAEvents.Initialized => Prefix + "Initialized",
        AdsGAEvents.LoadInterstitialAd => Prefix + "iAd:Request",
        AdsGAEvents.LoadInterstitialAdAtLoadingScreen => Prefix + "iAdOnLoading:Request",
        AdsGAEvents.LoadVideoAd => Prefix + "vAd:Request",
        AdsGAEvents.LoadRewardedAd => Prefix + "rAd:Request",
        AdsGAEvents.InterstitialAdLoaded => Prefix + "iAd:Loaded",
        AdsGAEvents.InterstitialAdLoadedAtLoadingScreen => Prefix + "iAdOnLoading:Loaded",
        AdsGAEvents.VideoAdLoaded => Prefix + "vAd:Loaded",
        AdsGAEvents.RewardedAdLoaded => Prefix + "rAd:Loaded",
        AdsGAEvents.ShowInterstitialAd => Prefix + "iAd:ShowCall",
        AdsGAEvents.ShowInterstitialAdAtLoadingScreen => Prefix + "iAdOnLoading:ShowCall",
        AdsGAEvents.ShowVideoAd => Prefix + "vAd:ShowCall",
        AdsGAEvents.ShowRewardedAd => Prefix + "rAd:ShowCall",
        AdsGAEvents.InterstitialAdWillDisplay => Prefix + "iAd:WillDisplay",
        AdsGAEvents.InterstitialAdWillDisplayAtLoadingScreen => Prefix + "iAdOnLoading:WillDisplay",
        AdsGAEvents.VideoAdWillDisplay => Prefix + "vAd:WillDisplay",
        AdsGAEvents.RewardedAdWillDisplay => Prefix + "rAd:WillDisplay",
        AdsGAEvents.InterstitialAdDisplayed => Prefix + "iAd:Displayed",
        AdsGAEvents.InterstitialAdDisplayedAtLoadingScreen => Prefix + "iAdOnLoading:Displayed",
        AdsGAEvents.VideoAdDisplayed => Prefix + "vAd:Displayed",
        AdsGAEvents.RewardedAdDisplayed => Prefix + "rAd:Displayed",
        AdsGAEvents.InterstitialAdNoInventory => Prefix + "iAd:NoInventory",
        AdsGAEvents.InterstitialAdNoInventoryAtLoadingScreen => Prefix + "iAdOnLoading:NoInventory",
        AdsGAEvents.VideoAdNoInventory => Prefix + "vAd:NoInventory",
        AdsGAEvents.RewardedAdNoInventory => Prefix + "rAd:NoInventory",
        AdsGAEvents.RewardedAdStarted => Prefix + "rAd:Started",
        AdsGAEvents.RewardedAdReward => Prefix + "rAd:Reward",
        AdsGAEvents.InterstitialAdClicked => Prefix + "iAd:Clicked",
        AdsGAEvents.InterstitialAdClickedAtLoadingScreen => Prefix + "iAdOnLoading:Clicked",
        AdsGAEvents.VideoAdClicked => Prefix + "vAd:Clicked",
        AdsGAEvents.RewardedAdClicked => Prefix + "rAd:Clicked",
        AdsGAEvents.InterstitialAdClosed => Prefix + "iAd:Closed",
        AdsGAEvents.InterstitialAdClosedAtLoadingScreen => Prefix + "iAdOnLoading:Closed",
        AdsGAEvents.VideoAdClosed => Prefix + "vAd:Closed",
        AdsGAEvents.RewardedAdClosed => Prefix + "rAd:Closed",
        AdsGAEvents.AdaptersInitialized => Prefix + "Adapters:Initialized",
        AdsGAEvents.AdaptersNotInitialized => Prefix + "Adapters:NotInitialized",
        AdsGAEvents.InterstitialAdPaidEvent => Prefix + "iAd:PaidEvent",
        AdsGAEvents.RewardedAdPaidEvent => Prefix + "rAd:PaidEvent",
        AdsGAEvents.InterstitialAd_AtLoadingScreen_PaidEvent => Prefix + "iAdOnLoading:PaidEvent",
        AdsGAEvents.AppOpenAd_Load => Prefix + "AppOpenAd:Request",
        AdsGAEvents.AppOpenAd_Show => Prefix + "AppOpenAd:ShowCall",
        AdsGAEvents.AppOpenAd_Loaded => Prefix + "AppOpenAd:Loaded",
        AdsGAEvents.AppOpenAd_WillDisplay => Prefix + "AppOpenAd:WillDisplay",
        AdsGAEvents.AppOpenAd_DidDisplay => Prefix + "AppOpenAd:Displayed",
        AdsGAEvents.AppOpenAd_DidRecordImpression => Prefix + "AppOpenAd:DidRecordImpression",
        AdsGAEvents.AppOpenAd_PaidEvent => Prefix + "AppOpenAd:PaidEvent",
        AdsGAEvents.AppOpenAd_NoInventory => Prefix + "AppOpenAd:NoInventory",
        AdsGAEvents.AppOpenAd_Closed => Prefix + "AppOpenAd:Closed",
        AdsGAEvents.AppOpenAd_Clicked => Prefix + "AppOpenAd:Clicked",
        AdsGAEvents.AppOpenAd_FailToShow => Prefix + "AppOpenAd:FailToShow",
        AdsGAEvents.BannerAd_Load => Prefix + "Banner:Request",
        AdsGAEvents.BannerAd_Show => Prefix + "Banner:ShowCall",
        AdsGAEvents.BannerAd_Loaded => Prefix + "Banner:Loaded",
        AdsGAEvents.BannerAd_PaidEvent => Prefix + "Banner:PaidEvent",
        AdsGAEvents.BannerAd_NoInventory => Prefix + "Banner:NoInventory",
        AdsGAEvents.BannerAd_Closed => Prefix + "Banner:Closed",
        AdsGAEvents.BannerAd_Clicked => Prefix + "Banner:Clicked",
        AdsGAEvents.BannerAd_FailToShow => Prefix + "Banner:FailToShow",
        AdsGAEvents.Iad_RequestNoResponse => Prefix + "iAd:ShowCallFailed:RequestNoResponse",
        AdsGAEvents.Rad_RequestNoResponse => Prefix + "rAd:ShowCallFailed:RequestNoResponse",
        AdsGAEvents.iad_AplovinNotIntialized => Prefix + "iAd:RequestFailed:AplovinNotIntialized",
        AdsGAEvents.iad_AlreadyRequestInProcess => Prefix + "iAd:RequestFailed:AlreadyRequestInProcess",
        AdsGAEvents.iad_AlreadyLoaded => Prefix + "iAd:RequestFailed:AlreadyLoaded",
        AdsGAEvents.rad_AplovinNotIntialized => Prefix + "rAd:RequestFailed:AplovinNotIntialized",
        AdsGAEvents.rad_AlreadyRequestInProcess => Prefix + "rAd:RequestFailed:AlreadyRequestInProcess",
        AdsGAEvents.rad_AlreadyLoaded => Prefix + "rAd:RequestFailed:AlreadyLoaded",
        AdsGAEvents.iad_failedToShow => Prefix + "iAd:ShowCallFailed",
        AdsGAEvents.rad_failedToShow => Prefix + "rAd:ShowCallFailed",
        AdsGAEvents.iAdOnLoadingRequest => Prefix + "iAdOnLoading:Request",
        AdsGAEvents.iAdOnLoadingDisplayed => Prefix + "iAdOnLoading:Displayed",
        _ => null,
    };
}

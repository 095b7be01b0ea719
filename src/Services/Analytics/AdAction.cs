namespace Skyfling.Services.Analytics;

/// <summary>The step of the ad flow an analytics ad event reports.</summary>
public enum AdAction
{
    Clicked,
    Show,
    FailedShow,
    RewardReceived,
    Request,
    Loaded,
}

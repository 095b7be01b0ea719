/// <summary>On the no-internet panel: reports its showing and closing, and lets the player try the connection again.</summary>
public class InternetCheck : Behaviour
{
    protected override void OnEnable() => GAHandler.LogDesignEvent("NoInternetCheck:Show");

    protected override void OnDisable() => GAHandler.LogDesignEvent("NoInternetCheck:Close");

    /// <summary>Bound to the panel's retry control.</summary>
    public void RetryConnection()
    {
        GAHandler.LogDesignEvent("NoInternetCheck:TryAgain");
        GameEvents.CheckInternetConnection();
    }
}

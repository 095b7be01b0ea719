namespace Skyfling.Services;

/// <summary>The one list of what a full set of services registers, shared by the local set and the test doubles.</summary>
internal static class ServiceRegistration
{
    public static void Register(ServiceConfig config, IAdMediation ads, IAnalytics analytics, IAttribution attribution,
        ICrashAnalytics crashAnalytics, INetworkReachability network, IBrowser browser, IHaptics haptics,
        ILocalNotifications notifications, IRuntimePermissions permissions)
    {
        ServiceRegistry.Register(config);
        ServiceRegistry.Register(ads);
        ServiceRegistry.Register(analytics);
        ServiceRegistry.Register(attribution);
        ServiceRegistry.Register(crashAnalytics);
        ServiceRegistry.Register(network);
        ServiceRegistry.Register(browser);
        ServiceRegistry.Register(haptics);
        ServiceRegistry.Register(notifications);
        ServiceRegistry.Register(permissions);
    }
}

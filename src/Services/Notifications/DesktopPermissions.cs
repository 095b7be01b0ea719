namespace Skyfling.Services.Notifications;

/// <summary>The desktop asks nobody: every permission is granted.</summary>
public sealed class DesktopPermissions : IRuntimePermissions
{
    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) => Log.Debug($"Permission {permission}: granted on the desktop.");
}

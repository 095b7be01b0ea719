namespace Skyfling.Services.Notifications;

/// <summary>The platform's runtime permissions, by their platform names.</summary>
public interface IRuntimePermissions
{
    bool HasPermission(string permission);

    /// <summary>Asks the player; the answer is not awaited (a later <see cref="HasPermission"/> tells).</summary>
    void RequestPermission(string permission);
}

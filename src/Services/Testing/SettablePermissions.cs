namespace Skyfling.Services.Testing;

/// <summary>Permissions a test grants or withholds; requests are recorded, never answered.</summary>
public sealed class SettablePermissions : IRuntimePermissions
{
    public HashSet<string> Granted { get; } = [];

    public List<string> Requests { get; } = [];

    public bool HasPermission(string permission) => Granted.Contains(permission);

    public void RequestPermission(string permission) => Requests.Add(permission);
}

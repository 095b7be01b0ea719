namespace Skyfling.Services.Browser;

/// <summary>The system browser.</summary>
public interface IBrowser
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused or the browser could not be started.</summary>
    bool OpenUrl(string url);
}

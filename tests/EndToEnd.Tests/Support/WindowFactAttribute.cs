namespace Skyfling.EndToEnd.Tests.Support;

/// <summary>A test that needs a real window: skipped, with the reason, where no X display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!XDisplay.Available) Skip = XDisplay.UnavailableReason;
    }
}

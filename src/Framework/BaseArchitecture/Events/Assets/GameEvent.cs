namespace BaseArchitecture.Events;

/// <summary>
/// An event without parameters shared through its asset. <see cref="Handler"/> is an immutable
/// multicast list: adding appends, removing takes out the last equal handler, and both replace the
/// whole list, so a raise under way keeps the handlers it started with.
/// </summary>
public class GameEvent : DataAsset
{
    public event GameEventHandler? Handler;

    /// <summary>Calls every handler in the order they were added; a failing handler stops the raise and passes the failure on.</summary>
    public void Invoke() => Handler?.Invoke();
}

namespace Skyfling.Services.Ads;

/// <summary>
/// A full-screen canvas above everything the game draws, with a backdrop that catches every
/// touch: the local ad network's windows cover the game the way a phone's ad activity would.
/// It survives scene loads until it is closed.
/// </summary>
internal static class TopmostCanvas
{
    // Leaves room above for nothing: the ad network's windows are the last thing on screen.
    private const int SortingOrder = short.MaxValue;

    /// <param name="backdrop">Colour of the touch-catching backdrop.</param>
    public static Canvas Create(string name, Color backdrop)
    {
        var canvas = UIFactory.CreateCanvas(name, SortingOrder);
        canvas.sortingLayerName = SortingLayers.all[^1];
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var panel = UIFactory.CreateImage("Backdrop", canvas.transform, null, backdrop);
        UIFactory.Stretch(panel.rectTransform);
        return canvas;
    }
}

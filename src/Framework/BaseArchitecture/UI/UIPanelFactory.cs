namespace BaseArchitecture.UI;

/// <summary>Makes views from their stored templates.</summary>
public static class UIPanelFactory
{
    /// <summary>An instance of the template <paramref name="panelName"/>, its canvas rendered by <paramref name="renderCamera"/>.</summary>
    /// <exception cref="KeyNotFoundException">No template has that name (the message names it).</exception>
    public static GameObject CreatePanel(string panelName, Camera? renderCamera)
    {
        var panel = EngineObject.Instantiate(Resources.Load(panelName));
        if (panel.GetComponent<Canvas>() is { } canvas) canvas.worldCamera = renderCamera;
        return panel;
    }
}

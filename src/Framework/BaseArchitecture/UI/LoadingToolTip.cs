namespace BaseArchitecture.UI;

/// <summary>Shows one of the configured loading tips, picked at random, when the loading screen starts.</summary>
public class LoadingToolTip : Behaviour
{
    public Text? _tooltipText;

    /// <summary>Configured; at least one tip.</summary>
    public string[] _toolTips = [];

    /// <exception cref="InvalidOperationException">No tip is configured.</exception>
    protected override void Start()
    {
        if (_toolTips.Length == 0) throw new InvalidOperationException($"Loading tips \"{name}\" has no tip to show.");
        if (_tooltipText != null) _tooltipText.text = _toolTips[Rng.Range(0, _toolTips.Length)];
    }
}

namespace Skyfling.Engine.UI.Layout;

/// <summary>
/// Scales its canvas with the screen from a reference resolution: the scale factor is the
/// log-average of the width and height ratios, weighted by <see cref="matchWidthOrHeight"/>
/// (0 follows the width, 1 the height). A portrait 1080×1920 layout keeps its proportions on
/// any window. In <see cref="ScreenMatchMode.Expand"/> the factor is the smaller ratio instead,
/// so a layout made for the reference area fits every window whole: the canvas is the reference
/// size on its tight side and longer on the other, where anchored elements spread apart.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private float _match = 0.5f;
    private ScreenMatchMode _mode = ScreenMatchMode.MatchWidthOrHeight;

    public ScreenMatchMode screenMatchMode
    {
        get => _mode;
        set
        {
            _mode = value;
            Reapply();
        }
    }

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Reference resolution must be positive.");
            _referenceResolution = value;
            Reapply();
        }
    }

    /// <summary>0…1: how much the height ratio counts against the width ratio.</summary>
    public float matchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Mathf.Clamp01(value);
            Reapply();
        }
    }

    /// <summary>Screen pixels per reference pixel on a <paramref name="width"/>×<paramref name="height"/> screen.</summary>
    public float ScaleFactorFor(int width, int height)
    {
        if (_mode == ScreenMatchMode.Expand) return MathF.Min(width / _referenceResolution.X, height / _referenceResolution.Y);
        float logWidth = MathF.Log2(width / _referenceResolution.X);
        float logHeight = MathF.Log2(height / _referenceResolution.Y);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, _match));
    }

    protected internal override void OnEnable() => Reapply();

    protected internal override void OnDisable() => Reapply();

    private void Reapply() => gameObject.GetComponent<Canvas>()?.ApplyScreen();
}

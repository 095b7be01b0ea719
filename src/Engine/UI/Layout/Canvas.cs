namespace Skyfling.Engine.UI.Layout;

/// <summary>
/// A screen-space UI surface drawn over the 3D world. A root canvas covers the screen; its
/// <see cref="scaleFactor"/> (set by a <see cref="CanvasScaler"/> on the same object) maps
/// reference pixels to screen pixels. Canvases draw back to front by sorting layer, then
/// <see cref="sortingOrder"/>, then hierarchy order; a nested canvas draws with its parent
/// canvas unless it has <see cref="overrideSorting"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> EnabledCanvases = new();

    private string _sortingLayerName = SortingLayers.DefaultName;
    private float _scaleFactor = 1f;
    private int _appliedWidth = -1;
    private int _appliedHeight = -1;
    private float _appliedScale = -1f;

    /// <summary>Enabled canvases on active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<Canvas> Enabled => EnabledCanvases;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts on its own, by its own layer and order.</summary>
    public bool overrideSorting { get; set; }

    /// <summary>One of <see cref="SortingLayers"/>; layers later in that list draw on top.</summary>
    public string sortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            string name = string.IsNullOrEmpty(value) ? SortingLayers.DefaultName : value;
            if (SortingLayers.IndexOf(name) < 0)
                Log.Warning($"Canvas \"{gameObject.name}\": no sorting layer \"{name}\"; it sorts as \"{SortingLayers.DefaultName}\".");
            _sortingLayerName = name;
        }
    }

    /// <summary>Screen pixels per reference pixel. A nested canvas reports its root's.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Scale factor must be positive.");
            _scaleFactor = value;
            ApplyScreen();
        }
    }

    /// <summary>Sprite pixels per UI unit at a sprite's own pixelsPerUnit of the same value (native size).</summary>
    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The camera a screen-space canvas is associated with; kept for code that sets it, drawing does not need it.</summary>
    public Rendering.Camera? worldCamera { get; set; }

    public RectTransform rectTransform => UIObjects.EnsureRectTransform(gameObject);

    /// <summary>No enabled canvas above it in the hierarchy.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.enabled) return false;
            }
            return true;
        }
    }

    /// <summary>The topmost enabled canvas this one is nested in (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.enabled) root = c;
            }
            return root;
        }
    }

    /// <summary>Brings every canvas's layout up to date now (after a resize, before reading positions).</summary>
    public static void ForceUpdateCanvases() => CanvasSystem.UpdateLayout();

    protected internal override void Awake() => UIObjects.EnsureRectTransform(gameObject);

    protected internal override void OnEnable()
    {
        EnabledCanvases.Add(this);
        RectTransform.LayoutChanged();
        ApplyScreen(force: true);
    }

    protected internal override void OnDisable()
    {
        EnabledCanvases.Remove(this);
        RectTransform.LayoutChanged();
        if (transform is RectTransform rt && rt.DrivingCanvas == this) rt.DrivingCanvas = null;
    }

    /// <summary>A root canvas covers the screen at its scale factor; cheap when nothing changed.</summary>
    internal void ApplyScreen(bool force = false)
    {
        var rt = rectTransform;
        if (!isActiveAndEnabled || !isRootCanvas)
        {
            if (rt.DrivingCanvas == this) rt.DrivingCanvas = null;
            return;
        }
        rt.DrivingCanvas = this;
        var scaler = gameObject.GetComponent<CanvasScaler>();
        if (scaler != null && scaler.enabled) _scaleFactor = scaler.ScaleFactorFor(Screen.width, Screen.height);
        if (!force && _appliedWidth == Screen.width && _appliedHeight == Screen.height && _appliedScale == _scaleFactor) return;
        _appliedWidth = Screen.width;
        _appliedHeight = Screen.height;
        _appliedScale = _scaleFactor;
        rt.DriveAsScreen(new System.Numerics.Vector2(Screen.width, Screen.height), _scaleFactor);
    }

    internal static void ResetAll() => EnabledCanvases.Clear();
}

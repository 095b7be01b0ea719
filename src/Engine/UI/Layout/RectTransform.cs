namespace Skyfling.Engine.UI.Layout;

/// <summary>
/// A UI transform: a rectangle placed by anchors in its parent's rectangle, a pivot, an offset
/// from the anchors (<see cref="anchoredPosition"/>) and a size beyond them (<see cref="sizeDelta"/>).
/// Units are the canvas's reference pixels; world positions of UI objects are screen pixels
/// (origin bottom left, y up), so <see cref="Transform.position"/> and
/// <see cref="GetWorldCorners"/> can be compared with touches directly. Added with
/// <c>AddComponent&lt;RectTransform&gt;()</c>, it takes the place of the object's plain transform.
/// </summary>
/// <remarks>
/// The anchored position is kept when the parent's rectangle changes (a resize, a new parent
/// set without keeping the world position); the local position follows. Scale and z rotation
/// apply about the pivot.
/// </remarks>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100f, 100f);

    // The anchor reference point (in the parent's local space) the local position was last placed against.
    private Vector2 _anchorReference;
    private Transform? _syncedParent;
    private Vector2 _syncedLocal;
    private bool _synced;

    /// <summary>Set while a root canvas drives this rectangle from the screen.</summary>
    internal Canvas? DrivingCanvas;

    public RectTransform() => LayoutChanged();

    /// <summary>
    /// Rises with every change the frame's layout pass must place: a new rectangle, a new parent,
    /// a canvas coming or going, the anchors, pivot or size of a rectangle a canvas drives. The
    /// pass walks the rectangles only when it rose since the last walk. Anchors, pivot or size of
    /// any other rectangle place its subtree at once (nothing outside it depends on them), so
    /// they leave it alone: a bar resized every flight frame no longer walks every canvas.
    /// </summary>
    internal static int LayoutVersion { get; private set; }

    internal static void LayoutChanged() => LayoutVersion++;

    private protected override void ParentChanged() => LayoutChanged();

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => SetLayout(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => SetLayout(ref _anchorMax, value);
    }

    /// <summary>The point the rectangle rotates and scales about, as a fraction of its own size.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value);
    }

    /// <summary>The size added to the span between the anchors (the plain size when the anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => SetLayout(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            SyncSelf();
            var local = localPosition;
            return new Vector2(local.X, local.Y) - _anchorReference;
        }
        set
        {
            SyncSelf();
            var local = localPosition;
            var placed = _anchorReference + value;
            if (local.X != placed.X || local.Y != placed.Y) localPosition = new Vector3(placed, local.Z);
            _syncedLocal = placed;
        }
    }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 offset = value - offsetMin;
            var position = anchoredPosition;
            sizeDelta -= offset;
            anchoredPosition = position + offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 offset = value - offsetMax;
            var position = anchoredPosition;
            sizeDelta += offset;
            anchoredPosition = position + offset * _pivot;
        }
    }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public Rect rect => ComputeRect(ParentSize());

    /// <summary>Fills <paramref name="corners"/> (four entries) with the screen-pixel corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        SyncChain();
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>Fills <paramref name="corners"/> (four entries) with the local corners, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The screen-pixel bounding box of the rectangle (exact when not rotated).</summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        return UIMath.Bounds(corners);
    }

    /// <summary>Converts a screen point into this rectangle's local space (pivot at the origin); false when the transform cannot be inverted (zero scale).</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        SyncChain();
        return UIMath.ScreenToLocal(localToWorldMatrix, screen, out local);
    }

    /// <summary>Whether a screen point lies inside the rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var local) && rect.Contains(local);

    /// <summary>Re-places every rectangle under this one after a change of its size or anchors.</summary>
    internal void SyncSubtree(Vector2 parentSize)
    {
        if (DrivingCanvas == null) SyncSelf(parentSize);
        var size = ComputeRect(parentSize).size;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child) child.SyncSubtree(size);
        }
    }

    /// <summary>The rectangle for a parent of <paramref name="parentSize"/>: the walkers pass sizes down instead of asking upwards.</summary>
    internal Rect ComputeRect(Vector2 parentSize)
    {
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    internal Vector2 ParentSize()
    {
        if (parent is RectTransform p) return p.rect.size;
        DrivingCanvas?.ApplyScreen();
        return Vector2.Zero;
    }

    /// <summary>A root canvas places its rectangle over the whole screen.</summary>
    internal void DriveAsScreen(Vector2 screenSize, float scaleFactor)
    {
        var size = screenSize / scaleFactor;
        bool layoutChanged = _anchorMin != Vector2.Zero || _anchorMax != Vector2.Zero || _pivot != Half || _sizeDelta != size;
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _pivot = Half;
        _sizeDelta = size;

        var center = new Vector3(screenSize / 2f, 0f);
        if (position != center) position = center;
        if (rotation != Quaternion.Identity) rotation = Quaternion.Identity;
        Vector3 parentScale = parent?.lossyScale ?? Vector3.One;
        var scale = new Vector3(scaleFactor / NonZero(parentScale.X), scaleFactor / NonZero(parentScale.Y), scaleFactor / NonZero(parentScale.Z));
        if (localScale != scale) localScale = scale;
        if (layoutChanged) SyncSubtree(Vector2.Zero);
    }

    /// <summary>Syncs this rectangle and its ancestors, so world values read after a layout change are current.</summary>
    internal void SyncChain()
    {
        for (var t = this; t != null; t = t.parent as RectTransform) t.SyncSelf();
    }

    private void SyncSelf()
    {
        if (DrivingCanvas != null) DrivingCanvas.ApplyScreen();
        else SyncSelf(ParentSize());
    }

    private void SyncSelf(Vector2 parentSize)
    {
        var parentMin = parent is RectTransform p ? -p._pivot * parentSize : Vector2.Zero;
        var reference = parentMin + parentSize * _anchorMin + parentSize * (_anchorMax - _anchorMin) * _pivot;

        var local = localPosition;
        var localXY = new Vector2(local.X, local.Y);
        var currentParent = parent;
        if (_synced && currentParent != _syncedParent && localXY != _syncedLocal)
        {
            // Re-parented keeping the world position: the local position is the truth now.
            _anchorReference = reference;
        }
        else if (reference != _anchorReference)
        {
            localXY += reference - _anchorReference;
            _anchorReference = reference;
            localPosition = new Vector3(localXY, local.Z);
        }
        _synced = true;
        _syncedParent = currentParent;
        _syncedLocal = localXY;
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        if (DrivingCanvas != null)
        {
            LayoutChanged();
            return;
        }
        SyncSubtree(ParentSize());
    }

    private static float NonZero(float v) => v == 0f ? 1f : v;
}

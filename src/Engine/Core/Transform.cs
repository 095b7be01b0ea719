/*
 * Stores a pose relative to the parent and derives world values on demand. Local setters write
 * their field and call MarkDirty, which raises PoseVersion, tells the watchers and marks the
 * subtree; the next read of a cached world value goes through Refresh, which rebuilds it from the
 * parent's. World setters first convert to local values through the parent. SetParent, TakeOver
 * and DetachFromParentForDestroy keep _parent and _children in step. Code that writes a local
 * field directly must call MarkDirty afterwards.
 */
namespace Skyfling.Engine.Core;

/// <summary>
/// Position, rotation and scale in a parent–child hierarchy. World values are derived from the
/// local ones and cached until the transform or one of its ancestors changes.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order: GetChild, GetSiblingIndex and Find depend on it.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    /// <summary>
    /// Starts true because nothing has been computed yet; the two cached fields below hold only
    /// while this is false.
    /// </summary>
    private bool _dirty = true;
    private Matrix4x4 _localToWorld;
    /// <summary>
    /// Kept beside the matrix because scale is mixed into the matrix's axes.
    /// </summary>
    private Quaternion _worldRotation;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    internal IReadOnlyList<Transform> Children => _children;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            // Normalized so that rounding from repeated products cannot build up into a scale.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        // Only the quaternion is stored, so the angles read back can differ from those written
        // while meaning the same rotation.
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get => _parent == null ? _localPosition : localToWorldMatrix.Translation;
        // With a parent at (10, 0, 0), unrotated and scaled by 2, setting world x to 14 stores
        // local x 2.
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (_parent == null) return _localRotation;
            Refresh();
            return _worldRotation;
        }
        // Takes the parent's turn off from the left: under a parent turned 30° about Y, a world
        // turn of 90° about Y is stored as 60°.
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quaternion.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        // Built from the world X axis, not from the current rotation, so any earlier roll about
        // the new direction is lost.
        set => rotation = Quaternion.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = Quaternion.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>Row-vector matrix: <c>Vector3.Transform(local, localToWorldMatrix)</c> gives the world point.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Inverted again on each read, not cached; keep the result when converting many
            // points.
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // Walks up from the new parent; meeting this transform would close a loop, and the walks
        // up to the root would then never end.
        for (var p = newParent; p != null; p = p._parent)
        {
            if (p == this) throw new InvalidOperationException($"\"{name}\" cannot become a child of its own descendant.");
        }
        // Read before the links change, since all three are derived through the old parent.
        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        Vector3 worldScale = lossyScale;

        if (_parent != null) _parent._children.Remove(this);
        else SceneManager.RemoveRoot(gameObject);
        _parent = newParent;
        if (newParent != null) newParent._children.Add(this);
        else SceneManager.AddRoot(gameObject);

        if (worldPositionStays)
        {
            Vector3 parentScale = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 becomes 3. The fields are written
            // directly, so the single MarkDirty below covers all of them.
            _localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            _localRotation = newParent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            _localPosition = newParent == null ? worldPos : newParent.InverseTransformPoint(worldPos);
        }
        // Needed in both cases: without worldPositionStays the local values stay and the world
        // pose moves with the new parent.
        MarkDirty();
        ParentChanged();
        gameObject.RefreshActive();
    }

    /// <summary>After <see cref="SetParent"/> gave this transform another parent.</summary>
    private protected virtual void ParentChanged() { }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        // Both setters convert through the parent alone, so their order does not affect the
        // result; each one marks the transform dirty.
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 local, Quaternion localRot)
    {
        _localPosition = local;
        _localRotation = Quaternion.Normalize(localRot);
        MarkDirty();
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name or by a "child/grandchild" path.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first direct child of that name and does not go back: with two children
            // "a", only the second holding "b", "a/b" gives null.
            current = current._children.FirstOrDefault(c => c.name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>
    /// Also true for the transform itself, as the walk starts there.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? SceneManager.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        // The order of root objects is not changed here; for a root the call does nothing.
        if (_parent == null) return;
        _parent._children.Remove(this);
        // The count is read after the removal, so index is the final place: among three children,
        // int.MaxValue is clamped to 2, the end.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>Rotation only.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    /// <summary>Rotation only.</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>Rotation and scale, no translation.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, localToWorldMatrix);

    /// <summary>
    /// The offset is turned but not scaled, so a length of 1 moves one world unit whatever the
    /// scale.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Euler rotation about own axes (<see cref="Space.Self"/>) or world axes.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.Euler(eulers);
        // The right-hand factor acts first, so delta on the right turns about own axes and delta
        // on the left about world axes.
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var delta = Quaternion.AngleAxis(degrees, axis);
        // Turns the offset from the pivot: around the origin, (1, 0, 0) turned 180° about Y lands
        // at (-1, 0, 0). The next line turns the object by the same delta, so it keeps the same
        // side to the pivot.
        position = point + Vector3.Transform(position - point, delta);
        rotation = delta * rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - position;
        // Within a millionth of a unit (squared, 1E-12) there is no usable direction, so the
        // rotation stays as it is.
        if (direction.LengthSquared() > 1E-12f) rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Takes the place of <paramref name="old"/> in the hierarchy (a transform replaced by a subclass).</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        // Replaced in the same slot, so the sibling order is kept.
        if (_parent != null) _parent._children[_parent._children.IndexOf(old)] = this;
        foreach (var child in old._children)
        {
            child._parent = this;
            _children.Add(child);
        }
        old._children.Clear();
        MarkDirty();
    }

    /// <summary>
    /// Lifecycle calls this for the top object of a destroyed tree only, after its descendants are
    /// destroyed; they keep their links to each other.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (_parent != null) _parent._children.Remove(this);
        else SceneManager.RemoveRoot(gameObject);
        _parent = null;
    }

    /// <summary>Rises whenever this transform's world pose may have changed (its own or an ancestor's change); never falls.</summary>
    internal int PoseVersion { get; private set; }

    // Told at the next change of the world pose, then forgotten.
    private List<IPoseWatcher>? _watchers;

    /// <summary>Tells <paramref name="watcher"/> once, at the next change of this transform's world pose.</summary>
    internal void WatchPose(IPoseWatcher watcher) => (_watchers ??= new List<IPoseWatcher>()).Add(watcher);

    /// <summary>
    /// Removes one entry; a watcher added twice is told twice unless it is removed twice.
    /// </summary>
    internal void UnwatchPose(IPoseWatcher watcher) => _watchers?.Remove(watcher);

    /// <summary>Makes the list of watchers now, so that a first <see cref="WatchPose"/> in play makes nothing.</summary>
    internal void ReservePoseWatchers() => _watchers ??= new List<IPoseWatcher>(4);

    private void MarkDirty()
    {
        // The version and the watchers come before the early return, so they react to each change
        // made here even while the cache is already stale.
        PoseVersion++;
        if (_watchers is { Count: > 0 } watchers)
        {
            // The count is read again on each pass, so a watcher added during a callback is told
            // in this round too, then cleared with the rest.
            for (int i = 0; i < watchers.Count; i++) watchers[i].PoseChanged();
            watchers.Clear();
        }
        // Several writes between two reads walk the subtree only once.
        if (_dirty) return;
        _dirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Row vectors apply the left factor first: scale, then rotation, then translation.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, so the work climbs until it meets a
            // clean ancestor or the root.
            _localToWorld = local * _parent.localToWorldMatrix;
            // The parent is on the left here, unlike in the matrix product, because quaternion
            // products apply the right factor first.
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _dirty = false;
    }

    /// <summary>
    /// Under a parent axis scaled to 0 no local scale can restore the world size, so 0 is stored
    /// instead of infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}

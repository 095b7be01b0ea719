namespace Skyfling.Engine.Rendering.Effects;

/// <summary>
/// A flat band through a list of points, turned to face the main camera (elastic bands,
/// aiming lines). Points are in world space, or in the object's space when
/// <see cref="useWorldSpace"/> is off; widths and colours run from the first point to the last.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly Mesh _mesh = new() { name = "Line" };
    private readonly MeshBuffer _buffer = new(16, 24);
    private Vector3[] _positions = new Vector3[2];
    private Vector3[] _world = new Vector3[2];
    private float[] _widths = new float[2];
    private Color[] _colors = new Color[2];
    private int _count = 2;

    public bool useWorldSpace { get; set; } = true;

    /// <summary>Metres at the first point and at the last.</summary>
    public float startWidth { get; set; } = 0.1f;

    public float endWidth { get; set; } = 0.1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>Points in use; growing keeps the old ones and puts the new ones at the origin.</summary>
    public int positionCount
    {
        get => _count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A line cannot have fewer than no points.");
            if (value > _positions.Length)
            {
                Array.Resize(ref _positions, value);
                _world = new Vector3[value];
                _widths = new float[value];
                _colors = new Color[value];
            }
            for (int i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points.");
        return _positions[index];
    }

    /// <summary>Replaces all points (and the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    public override bool TryGetDrawData(out Mesh mesh, out Matrix4x4 localToWorld)
    {
        mesh = _mesh;
        localToWorld = Matrix4x4.Identity;
        var toWorld = transform.localToWorldMatrix;
        for (int i = 0; i < _count; i++)
        {
            float t = _count > 1 ? (float)i / (_count - 1) : 0f;
            _world[i] = useWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], toWorld);
            _widths[i] = Mathf.LerpUnclamped(startWidth, endWidth, t);
            _colors[i] = Color.Lerp(startColor, endColor, t);
        }
        _buffer.Clear();
        RibbonBuilder.Write(_buffer, BillboardView.Current(), _world.AsSpan(0, _count), _widths.AsSpan(0, _count), _colors.AsSpan(0, _count));
        _buffer.Publish(_mesh);
        return _buffer.IndexCount > 0 && material != null;
    }

    protected internal override void Awake() => material ??= EffectMaterials.line;
}

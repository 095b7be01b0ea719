namespace Skyfling.Engine.Rendering.Effects;

/// <summary>
/// A ribbon left behind its object as it moves, facing the main camera, drawn in world space.
/// A point is laid every <see cref="minVertexDistance"/> metres (checked in LateUpdate, after the
/// object moved) and fades out <see cref="time"/> seconds later. Becoming active starts a fresh
/// trail, so a trail switched back on does not streak from where it was last seen; so does a
/// jump longer than <see cref="maxSegmentLength"/> in one frame (a teleport, a tumbling part
/// whipping round), so no straight line is drawn across it.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly Mesh _mesh = new() { name = "Trail" };
    private readonly MeshBuffer _buffer = new(64, 96);
    private Vector3[] _points = new Vector3[64];
    private float[] _times = new float[64];
    // Scratch for the strip: the kept points plus the live head.
    private Vector3[] _strip = new Vector3[65];
    private float[] _widths = new float[65];
    private Color[] _colors = new Color[65];
    private int _first;
    private int _count;

    /// <summary>Seconds a point lasts.</summary>
    public float time { get; set; } = 1f;

    /// <summary>Width in metres at the object (the newest end).</summary>
    public float startWidth { get; set; } = 0.5f;

    /// <summary>Width in metres at the oldest end.</summary>
    public float endWidth { get; set; }

    /// <summary>Colour from the object (0) to the oldest end (1), alpha included.</summary>
    public Gradient colorGradient { get; set; } = Gradient.Between(Color.white, Color.white.WithAlpha(0f));

    /// <summary>Metres the object moves before a new point is laid.</summary>
    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>Metres the object may move in one frame and stay joined to its trail; 0 joins every move.</summary>
    public float maxSegmentLength { get; set; }

    /// <summary>False stops laying points; the trail already laid fades out.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Points kept (the head that follows the object is not counted).</summary>
    public int positionCount => _count;

    /// <summary>
    /// Makes room for a trail of <paramref name="points"/> points and its ribbon up front, so one
    /// that grows that long in play (a wing's trail at top speed) makes no garbage getting there.
    /// </summary>
    public void Reserve(int points)
    {
        while (_points.Length < points) Grow();
        // Two vertices a point and two triangles between neighbours, the live head included.
        _buffer.Clear();
        _buffer.Reserve(2 * (_points.Length + 1), 6 * _points.Length);
    }

    /// <summary>Forgets every point laid so far.</summary>
    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    public override bool TryGetDrawData(out Mesh mesh, out Matrix4x4 localToWorld)
    {
        mesh = _mesh;
        localToWorld = Matrix4x4.Identity;
        int n = FillStrip();
        _buffer.Clear();
        RibbonBuilder.Write(_buffer, BillboardView.Current(), _strip.AsSpan(0, n), _widths.AsSpan(0, n), _colors.AsSpan(0, n));
        _buffer.Publish(_mesh);
        return _buffer.IndexCount > 0 && material != null;
    }

    protected internal override void Awake() => material ??= EffectMaterials.trail;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void LateUpdate()
    {
        float now = Time.time;
        while (_count > 0 && now - _times[_first] >= time) Drop();
        if (!emitting) return;
        Vector3 here = transform.position;
        if (_count > 0 && maxSegmentLength > 0f && Vector3.DistanceSquared(here, Newest) > maxSegmentLength * maxSegmentLength) Clear();
        if (_count == 0 || Vector3.DistanceSquared(here, Newest) >= minVertexDistance * minVertexDistance) Lay(here, now);
    }

    private Vector3 Newest => _points[(_first + _count - 1) % _points.Length];

    private void Lay(Vector3 point, float at)
    {
        if (_count == _points.Length) Grow();
        int i = (_first + _count) % _points.Length;
        _points[i] = point;
        _times[i] = at;
        _count++;
    }

    private void Drop()
    {
        _first = (_first + 1) % _points.Length;
        _count--;
    }

    /// <summary>Doubles the ring (only while a trail is longer than ever before).</summary>
    private void Grow()
    {
        int size = _points.Length * 2;
        var points = new Vector3[size];
        var times = new float[size];
        for (int k = 0; k < _count; k++)
        {
            int i = (_first + k) % _points.Length;
            points[k] = _points[i];
            times[k] = _times[i];
        }
        _points = points;
        _times = times;
        _first = 0;
        _strip = new Vector3[size + 1];
        _widths = new float[size + 1];
        _colors = new Color[size + 1];
    }

    /// <summary>Oldest point first, then the live head at the object while emitting; returns how many.</summary>
    private int FillStrip()
    {
        float now = Time.time;
        float life = MathF.Max(time, 1e-4f);
        int n = 0;
        for (int k = 0; k < _count; k++)
        {
            int i = (_first + k) % _points.Length;
            Put(ref n, _points[i], (now - _times[i]) / life);
        }
        if (emitting && _count > 0 && transform.position != Newest) Put(ref n, transform.position, 0f);
        return n;
    }

    private void Put(ref int n, Vector3 point, float age)
    {
        age = Mathf.Clamp01(age);
        _strip[n] = point;
        _widths[n] = Mathf.LerpUnclamped(startWidth, endWidth, age);
        _colors[n] = colorGradient.Evaluate(age);
        n++;
    }
}

namespace Skyfling.Engine.Rendering.Effects;

/// <summary>
/// A particle effect: bursts and a steady rate over a cycle of <see cref="duration"/> seconds,
/// simulated in Update with the scaled frame time and the seeded <see cref="Rng"/>, drawn as quads
/// facing the main camera in one dynamic world-space mesh. Storage for <see cref="maxParticles"/>
/// is set aside when it first plays or emits (scenes hold many pooled effects that never play),
/// so a running effect allocates nothing per frame. With
/// <see cref="playOnAwake"/> it starts afresh every time it becomes active (pooled effects replay).
/// </summary>
public sealed class ParticleSystem : Renderer
{
    // Rates add up in float steps; a particle due within rounding is due.
    private const double RateSlack = 1e-6;

    private readonly Mesh _mesh = new() { name = "Particles" };
    private readonly MeshBuffer _buffer = new(4, 6);
    private readonly List<ParticleBurst> _bursts = new();
    public const int DefaultMaxParticles = 1000;

    private Particle[] _particles = [];
    private int _maxParticles = DefaultMaxParticles;
    private float _duration = 5f;
    private double _cycleTime;
    private double _rateDebt;
    private int _builtFrame = -1;
    private bool _changed;

    /// <summary>Seconds of one emission cycle (looping repeats it; otherwise emission ends after it).</summary>
    public float duration
    {
        get => _duration;
        set => _duration = MathF.Max(0.01f, value);
    }

    public bool looping { get; set; } = true;

    public bool playOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives, picked per particle.</summary>
    public ValueRange startLifetime { get; set; } = 5f;

    /// <summary>Metres per second along the shape's direction.</summary>
    public ValueRange startSpeed { get; set; } = 5f;

    /// <summary>Width of a particle's quad in metres.</summary>
    public ValueRange startSize { get; set; } = 1f;

    /// <summary>Degrees about the view axis, and degrees per second of spin.</summary>
    public ValueRange startRotation { get; set; } = 0f;

    public ValueRange rotationSpeed { get; set; } = 0f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>When set, each particle's start colour is this gradient at a random point (confetti); it replaces <see cref="startColor"/>.</summary>
    public Gradient? randomStartColor { get; set; }

    /// <summary>Multiplies the start colour over the particle's life (0 born, 1 dead).</summary>
    public Gradient colorOverLifetime { get; set; } = Gradient.Constant(Color.white);

    /// <summary>Multiplies the start size over the particle's life.</summary>
    public Curve sizeOverLifetime { get; set; } = Curve.Constant(1f);

    /// <summary>Share of <see cref="Physics.gravity"/> the particles fall with.</summary>
    public float gravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second (air drag for dust and sparks).</summary>
    public float drag { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime { get; set; } = 10f;

    public List<ParticleBurst> bursts => _bursts;

    public ParticleShape shape { get; set; } = ParticleShape.Cone;

    public float shapeRadius { get; set; } = 1f;

    /// <summary>Half-angle in degrees of the cone's spread.</summary>
    public float shapeAngle { get; set; } = 25f;

    public Vector3 shapeBox { get; set; } = Vector3.One;

    /// <summary>World: particles stay where they were born as the system moves. Self: they move with it.</summary>
    public Space simulationSpace { get; set; } = Space.Self;

    /// <summary>Live particles beyond this are not emitted. Setting it on an effect that has played resizes its storage at once.</summary>
    public int maxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(1, value);
            if (_particles.Length == 0) return;
            particleCount = Math.Min(particleCount, _maxParticles);
            EnsureStorage();
        }
    }

    public int particleCount { get; private set; }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a finished one-shot cycle has no particles left.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Playing and still inside its emission cycle.</summary>
    public bool isEmitting { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float time => (float)_cycleTime;

    /// <summary>Starts emitting from the start of the cycle; nothing changes if it is emitting already.</summary>
    public void Play()
    {
        EnsureStorage();
        if (!isEmitting)
        {
            _cycleTime = 0;
            _rateDebt = 0;
        }
        isPlaying = true;
        isEmitting = true;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        isEmitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        particleCount = 0;
        _changed = true;
    }

    /// <summary>Clears and plays from the start of the cycle (bursts at 0 fire again).</summary>
    public void Restart()
    {
        Stop(clear: true);
        Play();
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureStorage();
        for (int i = 0; i < count; i++) Spawn(0f);
    }

    /// <summary>Particle positions in world space, for effects and tests that look at single particles.</summary>
    public int GetParticlePositions(Span<Vector3> destination)
    {
        int n = Math.Min(destination.Length, particleCount);
        var toWorld = transform.localToWorldMatrix;
        for (int i = 0; i < n; i++) destination[i] = ToWorld(_particles[i].position, toWorld);
        return n;
    }

    public override bool TryGetDrawData(out Mesh mesh, out Matrix4x4 localToWorld)
    {
        mesh = _mesh;
        localToWorld = Matrix4x4.Identity;
        if (_changed || _builtFrame != Time.frameCount) BuildMesh();
        return particleCount > 0 && material != null;
    }

    protected internal override void Awake() => material ??= EffectMaterials.particles;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnAwake) Restart();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (isEmitting) AdvanceCycle(dt);
        if (isPlaying && !isEmitting && particleCount == 0) isPlaying = false;
    }

    private void Simulate(float dt)
    {
        Vector3 gravity = GravityInSimulationSpace();
        for (int i = particleCount - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--particleCount];
                continue;
            }
            Integrate(ref p, gravity, dt);
        }
        _changed = true;
    }

    /// <summary>Walks the cycle clock over one frame, emitting what falls due; a new particle is aged by the rest of the frame.</summary>
    private void AdvanceCycle(float dt)
    {
        double remaining = dt;
        while (true)
        {
            double from = _cycleTime;
            double span = Math.Min(remaining, _duration - from);
            double to = from + span;
            remaining -= span;
            for (int b = 0; b < _bursts.Count; b++)
            {
                var burst = _bursts[b];
                if (burst.time < from || burst.time >= to) continue;
                float age = (float)(to - burst.time + remaining);
                for (int k = 0; k < burst.count; k++) Spawn(age);
            }
            if (rateOverTime > 0f)
            {
                _rateDebt += rateOverTime * span;
                while (_rateDebt >= 1.0 - RateSlack)
                {
                    _rateDebt -= 1.0;
                    Spawn((float)(Math.Max(0.0, _rateDebt / rateOverTime) + remaining));
                }
            }
            _cycleTime = to;
            if (to < _duration) return;
            if (!looping)
            {
                isEmitting = false;
                return;
            }
            _cycleTime = 0;
            if (remaining <= 0.0) return;
        }
    }

    private void EnsureStorage()
    {
        if (_particles.Length == _maxParticles) return;
        Array.Resize(ref _particles, _maxParticles);
        _buffer.Reserve(_maxParticles * 4, _maxParticles * 6);
    }

    private void Spawn(float age)
    {
        if (particleCount >= _particles.Length) return;
        float lifetime = startLifetime.Pick();
        if (age >= lifetime) return;
        ParticleEmitterShape.Sample(shape, shapeRadius, shapeAngle, shapeBox, out var position, out var direction);
        Vector3 velocity = direction * startSpeed.Pick();
        if (simulationSpace == Space.World)
        {
            position = transform.TransformPoint(position);
            velocity = transform.TransformDirection(velocity);
        }
        var p = new Particle
        {
            position = position,
            velocity = velocity,
            age = age,
            lifetime = lifetime,
            size = startSize.Pick(),
            rotation = startRotation.Pick(),
            spin = rotationSpeed.Pick(),
            color = randomStartColor?.Evaluate(Rng.value) ?? startColor,
        };
        if (age > 0f) Integrate(ref p, GravityInSimulationSpace(), age);
        _particles[particleCount++] = p;
        _changed = true;
    }

    private void Integrate(ref Particle p, Vector3 gravity, float dt)
    {
        p.velocity += gravity * dt;
        if (drag > 0f) p.velocity *= MathF.Max(0f, 1f - drag * dt);
        p.position += p.velocity * dt;
        p.rotation += p.spin * dt;
    }

    private Vector3 GravityInSimulationSpace()
    {
        Vector3 g = Physics.gravity * gravityModifier;
        return simulationSpace == Space.World || g == Vector3.Zero ? g : transform.InverseTransformDirection(g);
    }

    private Vector3 ToWorld(Vector3 position, in Matrix4x4 toWorld) =>
        simulationSpace == Space.World ? position : Vector3.Transform(position, toWorld);

    private void BuildMesh()
    {
        _builtFrame = Time.frameCount;
        _changed = false;
        _buffer.Clear();
        var view = BillboardView.Current();
        var toWorld = transform.localToWorldMatrix;
        for (int i = 0; i < particleCount; i++)
        {
            ref var p = ref _particles[i];
            float life = p.age / p.lifetime;
            float half = p.size * sizeOverLifetime.Evaluate(life) * 0.5f;
            Color color = p.color * colorOverLifetime.Evaluate(life);
            float radians = p.rotation * Mathf.Deg2Rad;
            float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            Vector3 right = (view.right * cos + view.up * sin) * half;
            Vector3 up = (view.up * cos - view.right * sin) * half;
            Vector3 center = ToWorld(p.position, toWorld);
            Vector3 normal = view.TowardViewer(center);
            int bl = _buffer.AddVertex(center - right - up, normal, new Vector2(0f, 0f), color);
            int tl = _buffer.AddVertex(center - right + up, normal, new Vector2(0f, 1f), color);
            int tr = _buffer.AddVertex(center + right + up, normal, new Vector2(1f, 1f), color);
            int br = _buffer.AddVertex(center + right - up, normal, new Vector2(1f, 0f), color);
            _buffer.AddQuad(bl, tl, tr, br);
        }
        _buffer.Publish(_mesh);
    }
}

/// <summary>
/// Two pools of short-lived effect objects: dust puffs (pool 1) and water splashes (pool 2). Both
/// are filled when the component is created. A pool that runs dry builds a new copy rather than
/// fail; the copy joins the pool when it is returned, so pools grow with demand and never shrink.
/// A pool without a template hands out nothing (a warning says so once), and its effect is skipped.
/// </summary>
public sealed class ParticlePoolManager : Behaviour
{
    /// <summary>The dust puff.</summary>
    public Template? particleTemplate1;

    /// <summary>The water splash.</summary>
    public Template? particleTemplate2;

    /// <summary>Copies built up front for each pool.</summary>
    public int poolSize1 = 10;
    public int poolSize2 = 10;

    public Transform? particleParent1;
    public Transform? particleParent2;

    /// <summary>The idle objects of each pool, oldest first.</summary>
    public Queue<GameObject> particlePool1 = new();
    public Queue<GameObject> particlePool2 = new();

    /// <summary>An active dust puff, or none when the pool has no template.</summary>
    public GameObject? GetParticleFromPool1() => Get(particlePool1, particleTemplate1, particleParent1);

    /// <summary>An active water splash, or none when the pool has no template.</summary>
    public GameObject? GetParticleFromPool2() => Get(particlePool2, particleTemplate2, particleParent2);

    public void ReturnParticleToPool1(GameObject particle) => Return(particlePool1, particle);

    public void ReturnParticleToPool2(GameObject particle) => Return(particlePool2, particle);

    protected override void Awake()
    {
        Fill(particlePool1, particleTemplate1, particleParent1, poolSize1, nameof(particleTemplate1));
        Fill(particlePool2, particleTemplate2, particleParent2, poolSize2, nameof(particleTemplate2));
    }

    private void Fill(Queue<GameObject> pool, Template? template, Transform? parent, int size, string templateField)
    {
        if (template == null)
        {
            Log.Warning($"The particle pools on \"{gameObject.name}\" have no {templateField}; those effects are not shown.");
            return;
        }
        for (int i = 0; i < size; i++)
        {
            var particle = Instantiate(template, parent);
            particle.SetActive(false);
            pool.Enqueue(particle);
        }
    }

    private static GameObject? Get(Queue<GameObject> pool, Template? template, Transform? parent)
    {
        // A pooled object destroyed with its old parent is skipped rather than handed out.
        while (pool.Count > 0)
        {
            var particle = pool.Dequeue();
            if (particle.IsDestroyed) continue;
            particle.SetActive(true);
            return particle;
        }
        return template != null ? Instantiate(template, parent) : null;
    }

    private static void Return(Queue<GameObject> pool, GameObject particle)
    {
        if (particle.IsDestroyed) return;
        particle.SetActive(false);
        pool.Enqueue(particle);
    }
}

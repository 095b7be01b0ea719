/// <summary>
/// Draws a one-shot particle burst on the canvas: each frame, after the particles moved, one star
/// image sits on each live particle, spinning and shrinking to nothing as the burst's cycle runs
/// out. The particle system only simulates (give it a clear start colour so the world view shows
/// nothing of it); the images are the picture.
/// </summary>
public sealed class StarBurstImages : Behaviour
{
    private const float SpinDegreesPerBurst = 360f;
    private const float SpinOffsetDegrees = 47f;

    private Vector3[] _positions = [];

    public ParticleSystem? particles;

    /// <summary>The star images, one per particle at most; spares stay hidden.</summary>
    public List<Image> stars = new();

    protected override void LateUpdate()
    {
        if (_positions.Length < stars.Count) _positions = new Vector3[stars.Count];
        int live = particles ? particles!.GetParticlePositions(_positions.AsSpan(0, stars.Count)) : 0;
        float cycle = particles ? particles!.time / particles.duration : 1f;
        float size = Mathf.Clamp01(1f - cycle);
        for (int i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            if (!star) continue;
            bool shown = i < live;
            if (star.gameObject.activeSelf != shown) star.gameObject.SetActive(shown);
            if (!shown) continue;
            var t = star.transform;
            t.position = _positions[i];
            t.localScale = new Vector3(size);
            t.localRotation = Quaternion.Euler(0f, 0f, cycle * SpinDegreesPerBurst + i * SpinOffsetDegrees);
        }
    }
}

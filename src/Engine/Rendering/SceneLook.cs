namespace Skyfling.Engine.Rendering;

/// <summary>
/// One scene's look, read and written through <see cref="RenderSettings"/>: each scene keeps its
/// own, so a scene built ahead behind a loading screen sets its sky and fog without changing the
/// look of the scene still on screen.
/// </summary>
internal sealed class SceneLook
{
    public SceneLook() => Reset();

    public Color ambientLight;
    public bool fog;
    public Color fogColor;
    public float fogStartDistance;
    public float fogEndDistance;
    public Color skyTop;
    public Color skyHorizon;

    public void Reset()
    {
        ambientLight = new(0.45f, 0.5f, 0.6f);
        fog = true;
        fogColor = new(0.72f, 0.84f, 0.95f);
        fogStartDistance = 120f;
        fogEndDistance = 600f;
        skyTop = new(0.25f, 0.55f, 0.95f);
        skyHorizon = new(0.75f, 0.88f, 1f);
    }
}

namespace Skyfling.Engine.Rendering;

/// <summary>
/// The world's look: ambient light, fog and the sky gradient behind everything. Each scene has
/// its own (it starts at the defaults): the active scene's is drawn, and a scene's builder sets
/// the one of the scene it builds, even when that scene is built ahead while another is active.
/// </summary>
public static class RenderSettings
{
    private static SceneLook Look => SceneManager.LookingScene.Look;

    public static Color ambientLight { get => Look.ambientLight; set => Look.ambientLight = value; }

    public static bool fog { get => Look.fog; set => Look.fog = value; }

    public static Color fogColor { get => Look.fogColor; set => Look.fogColor = value; }

    /// <summary>Linear fog: none up to start, full at end (metres from the camera).</summary>
    public static float fogStartDistance { get => Look.fogStartDistance; set => Look.fogStartDistance = value; }

    public static float fogEndDistance { get => Look.fogEndDistance; set => Look.fogEndDistance = value; }

    public static Color skyTop { get => Look.skyTop; set => Look.skyTop = value; }

    public static Color skyHorizon { get => Look.skyHorizon; set => Look.skyHorizon = value; }

    /// <summary>Puts the current scene's look back to the defaults.</summary>
    public static void Reset() => Look.Reset();
}

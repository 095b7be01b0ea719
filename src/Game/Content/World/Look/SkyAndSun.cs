namespace Skyfling.Game.Content.World.Look;

/// <summary>A clear summer afternoon: a warm sun from behind the player's shoulder, soft blue ambient, a sky fading to a pale horizon, and haze that swallows the far end of the track.</summary>
internal static class SkyAndSun
{
    public const float FogStart = 110f;
    public const float FogEnd = 420f;

    /// <summary>
    /// Where the game's cameras stop drawing: just past the end of the fog, so the land and props
    /// cut off there have already faded into the horizon.
    /// </summary>
    public const float FarClip = FogEnd + 20f;

    public static Light Build(Transform parent)
    {
        RenderSettings.ambientLight = WorldColors.Ambient;
        RenderSettings.fog = true;
        RenderSettings.fogColor = WorldColors.SkyHorizon;
        RenderSettings.fogStartDistance = FogStart;
        RenderSettings.fogEndDistance = FogEnd;
        RenderSettings.skyTop = WorldColors.SkyTop;
        RenderSettings.skyHorizon = WorldColors.SkyHorizon;

        var sun = new GameObject("Sun", parent);
        // Shining down the track from behind and to the right, so what the player faces is lit.
        sun.transform.rotation = Quaternion.Euler(50f, -32f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = WorldColors.Sunlight;
        light.intensity = 0.8f;
        return light;
    }
}

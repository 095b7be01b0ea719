namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// The sky behind the world: the top colour at the top of the screen fading to the horizon
/// colour at the camera's horizon line. Below the line the screen keeps the horizon colour it
/// was cleared to, so only the sky itself is painted.
/// </summary>
internal static class SkyPainter
{
    /// <summary>Paints over a screen cleared to the horizon colour.</summary>
    public static void Paint(Camera? camera, int width, int height)
    {
        Color top = RenderSettings.skyTop, horizon = RenderSettings.skyHorizon;
        float horizonFromTop = camera != null ? HorizonFromTop(camera, height) : height;
        if (horizonFromTop <= 0f) return;
        if (horizonFromTop >= height)
        {
            // The horizon is below the screen: stop the fade where the screen ends.
            var bottom = Color.Lerp(top, horizon, height / horizonFromTop);
            RaylibApi.DrawRectangleGradientV(0, 0, width, height, ColorConvert.ToRaylib(top), ColorConvert.ToRaylib(bottom));
            return;
        }
        RaylibApi.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(horizonFromTop), ColorConvert.ToRaylib(top), ColorConvert.ToRaylib(horizon));
    }

    /// <summary>Pixels from the top of the screen to where the camera sees the horizon (may lie off screen).</summary>
    private static float HorizonFromTop(Camera camera, int height)
    {
        if (camera.orthographic) return height;
        Vector3 forward = camera.transform.forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-8f) return forward.Y > 0f ? height : 0f;
        Vector3 view = Vector3.Transform(level, Quaternion.Inverse(camera.transform.rotation));
        if (view.Z <= 1e-4f) return forward.Y > 0f ? height : 0f;
        float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * MathF.PI / 180f);
        float ndcY = view.Y / (view.Z * tanHalf);
        return (1f - ndcY) * 0.5f * height;
    }
}

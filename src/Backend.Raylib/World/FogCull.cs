using EngineMaterial = Skyfling.Engine.Rendering.Material;

namespace Skyfling.Backend.Raylib.World;

/// <summary>
/// What the fog hides whole: a mesh whose every point lies past the end of the fog and below the
/// eye covers only pixels the fog turns its own colour, and below the horizon line the sky leaves
/// the screen that same colour when the fog is the horizon's. Drawing it changes nothing on
/// screen, yet a software rasteriser still shades every vertex. The test takes the world-space box
/// round the placed bounds, which sits tighter on a wide flat tile than its bounding sphere does.
/// </summary>
internal static class FogCull
{
    public static bool Hides(Vector3 eye, Vector3 boundsMin, Vector3 boundsMax, in Matrix4x4 localToWorld, EngineMaterial material)
    {
        // Glowing ignores the fog, and an additive mesh adds the fog's colour over what lies behind.
        if (!RenderSettings.fog || material.additive || material.shading == ShadingMode.SelfIlluminated) return false;
        if (RenderSettings.fogColor != RenderSettings.skyHorizon) return false;
        Vector3 center = Vector3.Transform((boundsMin + boundsMax) * 0.5f, localToWorld);
        Vector3 half = (boundsMax - boundsMin) * 0.5f;
        var extent = new Vector3(
            MathF.Abs(localToWorld.M11) * half.X + MathF.Abs(localToWorld.M21) * half.Y + MathF.Abs(localToWorld.M31) * half.Z,
            MathF.Abs(localToWorld.M12) * half.X + MathF.Abs(localToWorld.M22) * half.Y + MathF.Abs(localToWorld.M32) * half.Z,
            MathF.Abs(localToWorld.M13) * half.X + MathF.Abs(localToWorld.M23) * half.Y + MathF.Abs(localToWorld.M33) * half.Z);
        if (center.Y + extent.Y >= eye.Y) return false;
        float nearest = Vector3.Max(Vector3.Abs(eye - center) - extent, Vector3.Zero).Length();
        return nearest >= RenderSettings.fogEndDistance;
    }
}

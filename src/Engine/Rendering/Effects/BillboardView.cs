namespace Skyfling.Engine.Rendering.Effects;

/// <summary>The view camera-facing effects turn toward: the main camera's pose, or a view along +z without one.</summary>
internal readonly struct BillboardView
{
    public Vector3 position { get; init; }

    public Vector3 forward { get; init; }

    public Vector3 right { get; init; }

    public Vector3 up { get; init; }

    public bool orthographic { get; init; }

    public static BillboardView Current()
    {
        var camera = Camera.main;
        if (camera == null) return new BillboardView { position = new Vector3(0f, 0f, -10f), forward = Vector3.UnitZ, right = Vector3.UnitX, up = Vector3.UnitY };
        var t = camera.transform;
        return new BillboardView { position = t.position, forward = t.forward, right = t.right, up = t.up, orthographic = camera.orthographic };
    }

    /// <summary>Unit vector from a point toward the viewer.</summary>
    public Vector3 TowardViewer(Vector3 point)
    {
        if (orthographic) return -forward;
        Vector3 d = position - point;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : -forward;
    }
}

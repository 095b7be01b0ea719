namespace Skyfling.Engine.Rendering;

/// <summary>
/// Looks along its transform's forward (+z). Screen points are pixels from the bottom-left
/// corner, y up; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> Enabled = new();

    /// <summary>The enabled camera tagged "MainCamera" (the first enabled one if none is tagged).</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in Enabled)
            {
                if (c.CompareTag("MainCamera")) return c;
            }
            return Enabled.Count > 0 ? Enabled[0] : null;
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public bool orthographic { get; set; }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float orthographicSize { get; set; } = 5f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Layers drawn: bit n for layer n.</summary>
    public int cullingMask { get; set; } = ~0;

    /// <summary>Cameras draw in increasing depth; a later one draws over an earlier one.</summary>
    public float depth { get; set; }

    public float aspect => (float)Screen.width / Screen.height;

    public static IReadOnlyList<Camera> allCameras => Enabled;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = transform.InverseTransformDirection(world - transform.position);
        Vector2 half = HalfExtentsAt(v.Z);
        float x = (v.X / half.X + 1f) * 0.5f * Screen.width;
        float y = (v.Y / half.Y + 1f) * 0.5f * Screen.height;
        return new Vector3(x, y, v.Z);
    }

    /// <summary>The world point at <c>screen.z</c> in front of the camera under a screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector2 half = HalfExtentsAt(screen.Z);
        float x = (screen.X / Screen.width * 2f - 1f) * half.X;
        float y = (screen.Y / Screen.height * 2f - 1f) * half.Y;
        return transform.position + transform.TransformDirection(new Vector3(x, y, screen.Z));
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (orthographic)
        {
            Vector3 start = ScreenToWorldPoint(new Vector3(screen, nearClipPlane));
            return new Ray(start, transform.forward);
        }
        Vector3 through = ScreenToWorldPoint(new Vector3(screen, 1f));
        return new Ray(transform.position, through - transform.position);
    }

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);

    internal static void ResetAll() => Enabled.Clear();

    /// <summary>Half width and height of the view at a distance in front of the camera.</summary>
    private Vector2 HalfExtentsAt(float distance)
    {
        float halfHeight = orthographic ? orthographicSize : MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) * distance;
        return new Vector2(halfHeight * aspect, halfHeight);
    }
}

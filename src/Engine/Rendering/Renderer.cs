namespace Skyfling.Engine.Rendering;

/// <summary>
/// Something drawn in the 3D world. Enabled renderers on active objects are listed in
/// <see cref="Active"/>, which the backend walks in the render phase.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static readonly List<Renderer> ActiveList = new();

    public static IReadOnlyList<Renderer> Active => ActiveList;

    public Material? material { get; set; }

    /// <summary>
    /// Its object never turns and its mesh's normals stay as they are (moving is fine): the
    /// backend may then light the mesh once instead of every frame. Set by the static batches;
    /// content sets it on other still scenery. A renderer marked so that turns anyway is still
    /// drawn right, only without the saving.
    /// </summary>
    public bool isStatic { get; set; }

    /// <summary>Bits of <see cref="Camera.cullingMask"/> this renderer answers to: its object's layer.</summary>
    public int layerBit => 1 << gameObject.layer;

    /// <summary>The mesh to draw this frame and its object-to-world matrix (row-vector); false draws nothing.</summary>
    public abstract bool TryGetDrawData(out Mesh mesh, out Matrix4x4 localToWorld);

    protected internal override void OnEnable() => ActiveList.Add(this);

    protected internal override void OnDisable() => ActiveList.Remove(this);

    internal static void ResetAll() => ActiveList.Clear();
}

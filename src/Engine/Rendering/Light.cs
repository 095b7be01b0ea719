namespace Skyfling.Engine.Rendering;

/// <summary>The sun: a directional light shining along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    public Vector3 direction => transform.forward;

    /// <summary>The enabled sun, the one the world is lit by.</summary>
    public static Light? sun { get; private set; }

    protected internal override void OnEnable() => sun = this;

    protected internal override void OnDisable()
    {
        if (sun == this) sun = null;
    }

    internal static void ResetAll() => sun = null;
}

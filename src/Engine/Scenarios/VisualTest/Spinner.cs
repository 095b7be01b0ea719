namespace Skyfling.Engine.Scenarios.VisualTest;

/// <summary>Turns its object about its own forward axis (windmill sails).</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond { get; set; } = 90f;

    protected internal override void Update() => transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.deltaTime));
}

/// <summary>Turns for ever about its own axes: windmill sails and the like.</summary>
public sealed class RotateObject : Behaviour
{
    public Vector3 rotationAxis = Vector3.UnitY;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 45f;

    protected override void Update() => transform.Rotate(rotationAxis * rotationSpeed * Time.deltaTime, Space.Self);
}

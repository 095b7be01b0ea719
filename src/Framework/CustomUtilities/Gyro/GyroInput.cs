namespace CustomUtilities.Gyro;

/// <summary>
/// A tilt reader: stores the direction of the device's acceleration in <see cref="Vector3Shared"/>.
/// The desktop has no accelerometer, so the reading is that of a device lying face up and tipped by
/// the steering axes (keys or gamepad stick): x right, y up, z −1 toward the ground.
/// </summary>
public class GyroInput : DataAsset
{
    private const float MinimumLength = 0.00001f;

    /// <summary>Configured. Receives the unit acceleration, or zero when there is none to read.</summary>
    public Vector3Shared? Vector3Shared;

    /// <summary>Reads the frame's steering input as an acceleration (call after the frame's input step, e.g. from Update).</summary>
    public void UpdateGyroInput()
    {
        var tilt = Input.moveAxis;
        Store(new Vector3(tilt.X, tilt.Y, -1f));
    }

    /// <summary>The vector divided by its length, or zero when its length is 0.00001 or less.</summary>
    internal void Store(Vector3 acceleration)
    {
        if (Vector3Shared is null) throw new InvalidOperationException($"Tilt reader \"{name}\" has no shared vector to write.");
        float length = acceleration.Length();
        Vector3Shared.SetValue(length > MinimumLength ? acceleration / length : Vector3.Zero);
    }
}

/*
 * Checks that GyroInput turns steering keys or a given acceleration into a vector of length 1, or
 * zero, and stores it in the shared vector wired to it.
 */
using CustomUtilities.Gyro;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Utilities;

public sealed class GyroInputTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    /// <summary>
    /// The default of 9, 9, 9 is no expected result, so a test cannot pass when nothing was stored.
    /// </summary>
    private readonly Vector3Shared _tilt = DataAsset.Create<Vector3Shared>("Tilt", v => v.DefaultValue = new Vector3(9f, 9f, 9f));
    private readonly GyroInput _gyro;

    public GyroInputTests() => _gyro = DataAsset.Create<GyroInput>("Gyro", g => g.Vector3Shared = _tilt);

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Two keys together steer no harder than one: A and W give 0.707 on each axis before z = -1 is
    /// added, and normalising makes that (-0.5, 0.5, -0.707).
    /// </summary>
    public static TheoryData<KeyCode[], Vector3> Tilts => new()
    {
        { [], new Vector3(0f, 0f, -1f) },
        { [KeyCode.RightArrow], Vector3.Normalize(new Vector3(1f, 0f, -1f)) },
        { [KeyCode.A, KeyCode.W], Vector3.Normalize(new Vector3(-MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), -1f)) },
    };

    [Theory]
    [MemberData(nameof(Tilts))]
    public void The_steering_keys_tip_a_device_lying_face_up(KeyCode[] keys, Vector3 expected)
    {
        foreach (var key in keys) _harness.SetKey(key, true);
        _harness.Step();

        _gyro.UpdateGyroInput();

        Assert.True(Vector3.Distance(expected, _tilt.Value) < 1e-5f, $"{_tilt.Value} is not {expected}");
        Assert.Equal(1f, _tilt.Value.Length(), 5);
    }

    /// <summary>
    /// Dividing by a length of 0 would give NaN, and 0.000005 would blow up to a full tilt, so both
    /// are stored as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.000005f, 0f, 0f)]
    public void An_acceleration_of_no_length_stores_zero(float x, float y, float z)
    {
        _gyro.Store(new Vector3(x, y, z));

        Assert.Equal(Vector3.Zero, _tilt.Value);
    }

    [Fact]
    public void A_tilt_reader_without_a_shared_vector_fails_with_its_name()
    {
        var unwired = DataAsset.Create<GyroInput>("Unwired");

        var error = Assert.Throws<InvalidOperationException>(unwired.UpdateGyroInput);

        Assert.Contains("\"Unwired\"", error.Message);
    }
}

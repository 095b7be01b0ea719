namespace Skyfling.Game.Tests.Planes.Rules;

/// <summary>Choosing a plane rebuilds the five handling values from the defaults for the plane's level and the slingshot's.</summary>
public sealed class PlaneChangeValuesTests : IDisposable
{
    private readonly PlaneSwapRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>Plane entry k adds k + 1 to the rotation, slingshot entry k adds 100 (k + 1) to the force: n entries add n(n + 1)/2 of each.</summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 2, 4, 2)]
    [InlineData(50, 1, 45, 1)]
    [InlineData(1, 30, 1, 22)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(45, 22, 45, 22)]
    public void The_values_are_the_defaults_plus_the_first_entries_of_both_tables(int planeLevel, int slingshotLevel, int planeEntries, int slingshotEntries)
    {
        _rig.Planes[2].currentLevel = planeLevel;
        _rig.Slingshot.currentLevel = slingshotLevel;
        _rig.Values.slingshotForce = 999f;
        _rig.Values.planeRotation = 999f;
        _rig.Values.horizontalTilt = 999f;
        _rig.Values.incomeMultiplier = 2.5f;
        var panel = _rig.CreatePanel();

        panel.SwapPlane(3);

        Assert.Equal(PlaneUpgradeData.DefaultPlaneRotation + planeEntries * (planeEntries + 1) / 2f, _rig.Values.planeRotation);
        Assert.Equal(PlaneUpgradeData.DefaultSlingshotForce + 100f * slingshotEntries * (slingshotEntries + 1) / 2f, _rig.Values.slingshotForce);
        Assert.Equal(PlaneUpgradeData.DefaultHorizontalTilt, _rig.Values.horizontalTilt);
        Assert.Equal(2.5f, _rig.Values.incomeMultiplier);
    }

    [Fact]
    public void Each_plane_brings_its_own_level_into_the_values()
    {
        _rig.Planes[0].currentLevel = 3;
        _rig.Planes[2].currentLevel = 10;
        var panel = _rig.CreatePanel();
        Assert.Equal(PlaneUpgradeData.DefaultPlaneRotation + 6f, _rig.Values.planeRotation);

        panel.SwapPlane(3);
        Assert.Equal(PlaneUpgradeData.DefaultPlaneRotation + 55f, _rig.Values.planeRotation);

        panel.SwapPlane(1);
        Assert.Equal(PlaneUpgradeData.DefaultPlaneRotation + 6f, _rig.Values.planeRotation);
    }
}

/// <summary>What an increment table upgrades, which decides its length and the values it may raise.</summary>
public enum UpgradeTableKind
{
    /// <summary>A plane's handling: 45 entries raising rotation, sideways tilt and the stall threshold.</summary>
    Plane,

    /// <summary>The slingshot: 24 entries raising the launch force.</summary>
    Slingshot,
}

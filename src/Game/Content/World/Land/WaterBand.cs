namespace Skyfling.Game.Content.World.Land;

/// <summary>A river across the flight corridor: its centre along the track and its half width, in metres.</summary>
public readonly record struct WaterBand(float centerZ, float halfWidth)
{
    /// <summary>Metres over which a bank slopes from the meadow down to the river bed.</summary>
    public const float BankWidth = 10f;

    /// <summary>Half the length along z of the water the plane can fall into (where the bank dips under the surface).</summary>
    public float wetHalfLength => halfWidth + 0.6f * BankWidth;

    public bool Contains(float z, float margin = 0f) => MathF.Abs(z - centerZ) <= halfWidth + BankWidth + margin;
}

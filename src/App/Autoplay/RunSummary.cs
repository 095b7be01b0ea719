using System.Globalization;

namespace Skyfling.App.Autoplay;

/// <summary>The line <c>--autoplay</c> prints for one run, after the shopping that followed it.</summary>
/// <param name="Number">The run of this invocation, from 1.</param>
/// <param name="Of">The runs asked for.</param>
/// <param name="Plane">The plane flown, 1 to 3.</param>
/// <param name="Distance">Whole metres, as the reward counted them.</param>
/// <param name="Coins">The coins the run granted.</param>
/// <param name="Spent">The coins the upgrades bought after the run cost.</param>
/// <param name="Total">The coin total after the grant and the spending.</param>
/// <param name="Levels">The three upgrade levels after the shopping (the plane's of the plane flown).</param>
public sealed record RunSummary(int Number, int Of, int Plane, int Distance, int Coins, int Spent, int Total, UpgradeLevels Levels)
{
    /// <summary><c>run 3/20: plane 1, distance 187 m, coins +187, spent 156, total 40, levels slingshot 3 plane 2 income 1</c>.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"run {Number}/{Of}: plane {Plane}, distance {Distance} m, coins +{Coins}, spent {Spent}, total {Total}, levels {Levels}");
}

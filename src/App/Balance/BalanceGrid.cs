using System.Globalization;

namespace Skyfling.App.Balance;

/// <summary>The slingshot and plane levels <c>--balance</c> measures, and the seeds of each cell.</summary>
public sealed record BalanceGrid(IReadOnlyList<int> SlingshotLevels, IReadOnlyList<int> PlaneLevels, int Seeds)
{
    public const int DefaultSeeds = 3;

    /// <summary>Every few levels of both tables, with the plane's step where the tumble ends (6 → 7) on both sides.</summary>
    public static BalanceGrid Default { get; } = new([1, 4, 7, 10, 13, 16, 19, 22], [1, 4, 6, 7, 10, 16, 25, 35, 46], DefaultSeeds);

    public int Cells => SlingshotLevels.Count * PlaneLevels.Count;

    /// <summary>"S1,S2,…/P1,P2,…" (rising whole numbers from 1); null when the text is not that.</summary>
    public static BalanceGrid? Parse(string text, int seeds)
    {
        var halves = text.Split('/');
        if (halves.Length != 2) return null;
        var slingshot = Levels(halves[0]);
        var plane = Levels(halves[1]);
        return slingshot != null && plane != null ? new BalanceGrid(slingshot, plane, seeds) : null;
    }

    private static List<int>? Levels(string text)
    {
        var levels = new List<int>();
        foreach (string part in text.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1) return null;
            if (levels.Count > 0 && level <= levels[^1]) return null;
            levels.Add(level);
        }
        return levels;
    }
}

using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyfling.EndToEnd.Tests.App;

/// <summary>One summary line of <c>--autoplay</c>, read back; levels are null where the line shows "-".</summary>
internal sealed partial record AutoplayLine(int Number, int Of, int Flown, int Distance, int Coins, int Spent, int Total, int? Slingshot, int? Plane, int? Income)
{
    /// <summary>The run lines of an autoplay's stdout, in order; fails on a line that starts like one but is malformed.</summary>
    public static List<AutoplayLine> ReadAll(string stdout)
    {
        var lines = new List<AutoplayLine>();
        foreach (var line in stdout.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("run ", StringComparison.Ordinal)))
        {
            var m = Shape().Match(line);
            Assert.True(m.Success, $"Not a well-formed summary line: \"{line}\".");
            lines.Add(new AutoplayLine(Int(m, "n"), Int(m, "of"), Int(m, "fl"), Int(m, "d"), Int(m, "c"), Int(m, "s"), Int(m, "t"), Level(m, "sl"), Level(m, "pl"), Level(m, "in")));
        }
        return lines;
    }

    private static int Int(Match m, string group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    private static int? Level(Match m, string group) => m.Groups[group].Value == "-" ? null : Int(m, group);

    [GeneratedRegex(@"^run (?<n>\d+)/(?<of>\d+): plane (?<fl>[1-3]), distance (?<d>\d+) m, coins \+(?<c>\d+), spent (?<s>\d+), total (?<t>\d+), levels slingshot (?<sl>\d+|-) plane (?<pl>\d+|-) income (?<in>\d+|-)$")]
    private static partial Regex Shape();
}

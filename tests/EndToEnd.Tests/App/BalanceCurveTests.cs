using System.Globalization;

namespace Skyfling.EndToEnd.Tests.App;

/// <summary>
/// <c>--balance</c> on a small grid: the shape of the upgrade curve, not its exact numbers, so a
/// tuning change that flattens or breaks the curve fails here.
/// </summary>
public sealed class BalanceCurveTests
{
    private static readonly int[] Slingshot = [1, 8, 15];
    private static readonly int[] Plane = [1, 7];

    /// <summary>Every slingshot level adds at least this much distance, compounded over the levels between two rows.</summary>
    private const double GrowthPerLevel = 0.05;

    /// <summary>The course ends at 3000 m.</summary>
    private const int CourseEnd = 3000;

    [Fact]
    public void Every_slingshot_level_adds_distance_at_every_plane_level_and_the_course_end_waits_for_the_top()
    {
        var result = AppRunner.Run(["--headless", "--balance", "--grid", "1,8,15/1,7", "--seeds", "1"]);
        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}{result.Stdout}");

        var distance = ReadTable(result.Stdout, "mean distance (m)");
        var coins = ReadTable(result.Stdout, "mean coins");
        for (int p = 0; p < Plane.Length; p++)
        {
            for (int s = 1; s < Slingshot.Length; s++)
            {
                double needed = distance[s - 1][p] * Math.Pow(1 + GrowthPerLevel, Slingshot[s] - Slingshot[s - 1]);
                Assert.True(distance[s][p] >= needed,
                    $"Plane {Plane[p]}: slingshot {Slingshot[s - 1]} → {Slingshot[s]} flies {distance[s - 1][p]} → {distance[s][p]} m, less than {needed:F0}.");
            }
        }
        for (int s = 0; s < Slingshot.Length; s++)
        {
            Assert.True(distance[s][1] > distance[s][0], $"Slingshot {Slingshot[s]}: the plane past its tumble flies no further ({distance[s][1]} m) than the first ({distance[s][0]} m).");
            Assert.All(distance[s], d => Assert.True(d < CourseEnd, $"The course end is reached at slingshot {Slingshot[s]}, well short of the top."));
            // A fresh install's income is 1 coin a metre.
            Assert.Equal(distance[s], coins[s]);
        }
    }

    /// <summary>The rows of the table titled <paramref name="title"/>: one per slingshot level, one number per plane level.</summary>
    private static double[][] ReadTable(string output, string title)
    {
        var lines = output.Split('\n');
        int at = Array.FindIndex(lines, l => l.StartsWith($"balance: {title},", StringComparison.Ordinal));
        Assert.True(at >= 0, $"No \"{title}\" table in:\n{output}");
        Assert.Equal(Plane, lines[at + 1].Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(int.Parse));
        return Slingshot.Select((level, i) =>
        {
            var cells = lines[at + 2 + i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(level, int.Parse(cells[0], CultureInfo.InvariantCulture));
            return cells.Skip(1).Select(c => double.Parse(c, CultureInfo.InvariantCulture)).ToArray();
        }).ToArray();
    }
}

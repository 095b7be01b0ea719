using System.Globalization;

namespace Skyfling.EndToEnd.Tests.App;

/// <summary>
/// <c>--balance</c> on a grid that spans the game: the shape of the upgrade curve, not its exact
/// numbers, so a tuning change that flattens or breaks the curve fails here. One run a cell is a
/// single flight, and where it comes down (a river, a tree, the bot's last slow glide) moves it
/// by a few per cent either way, so neighbouring cells are compared with that much slack and the
/// growth is asked of the whole span as well as of each step.
/// </summary>
public sealed class BalanceCurveTests
{
    private static readonly int[] Slingshot = [1, 8, 15, 22];
    private static readonly int[] Plane = [1, 4, 6, 7, 16, 46];

    /// <summary>Column of plane level 6, the last with the built-in tumble, and of level 7, the first without.</summary>
    private const int Tumbling = 2, Clean = 3;

    /// <summary>What every slingshot level adds at every plane level, compounded from the first row to the last.</summary>
    private const double GrowthPerSlingshotLevel = 0.045;

    /// <summary>The least a slingshot level adds between two neighbouring rows, where one flight's luck counts for more.</summary>
    private const double LeastGrowthPerSlingshotLevel = 0.03;

    /// <summary>The step where the tumble ends is the one big step, but no bigger than this.</summary>
    private const double LargestTumbleStep = 2.5;

    /// <summary>How much shorter than a lower plane level's flight in the same row a cell may come out.</summary>
    private const double Slack = 0.9;

    private const int CourseEnd = (int)WorldLayout.GameEndZ;

    private static readonly Lazy<(double[][] Distance, double[][] Coins)> Tables = new(Measure);

    [Fact]
    public void Every_slingshot_level_adds_distance_at_every_plane_level()
    {
        var distance = Tables.Value.Distance;
        int last = Slingshot.Length - 1;
        for (int p = 0; p < Plane.Length; p++)
        {
            double needed = distance[0][p] * Math.Pow(1 + GrowthPerSlingshotLevel, Slingshot[last] - Slingshot[0]);
            Assert.True(distance[last][p] >= needed,
                $"Plane {Plane[p]}: slingshot {Slingshot[0]} → {Slingshot[last]} flies {distance[0][p]} → {distance[last][p]} m, less than {needed:F0}.");
            for (int s = 1; s < Slingshot.Length; s++)
            {
                double least = distance[s - 1][p] * Math.Pow(1 + LeastGrowthPerSlingshotLevel, Slingshot[s] - Slingshot[s - 1]);
                Assert.True(distance[s][p] >= least,
                    $"Plane {Plane[p]}: slingshot {Slingshot[s - 1]} → {Slingshot[s]} flies {distance[s - 1][p]} → {distance[s][p]} m, less than {least:F0}.");
            }
        }
    }

    [Fact]
    public void Every_plane_level_adds_distance_and_the_end_of_the_tumble_is_the_one_big_step()
    {
        var distance = Tables.Value.Distance;
        for (int s = 0; s < Slingshot.Length; s++)
        {
            var row = distance[s];
            for (int p = 1; p < Plane.Length; p++)
            {
                double best = row.Take(p).Max();
                Assert.True(row[p] >= best * Slack, $"Slingshot {Slingshot[s]}: plane {Plane[p]} flies {row[p]} m, well short of a lower level's {best} m.");
            }
            double step = row[Clean] / row[Tumbling];
            Assert.True(step is > 1.5 and < LargestTumbleStep, $"Slingshot {Slingshot[s]}: plane {Plane[Tumbling]} → {Plane[Clean]} multiplies the distance by {step:F2}.");
            // At the top slingshot levels the launch force is near its clamp, so the plane's own levels add least there.
            Assert.True(row[Tumbling] >= row[0] * 1.06, $"Slingshot {Slingshot[s]}: the tumbling levels are a plateau ({row[0]} → {row[Tumbling]} m).");
            double past = row.Skip(Clean + 1).Max();
            Assert.True(past >= row[Clean] * 1.04, $"Slingshot {Slingshot[s]}: the plane levels past the tumble add nothing ({row[Clean]} → at most {past} m).");
        }
    }

    [Fact]
    public void The_course_end_waits_for_the_top_levels_and_a_fresh_install_earns_a_coin_a_metre()
    {
        var (distance, coins) = Tables.Value;
        for (int s = 0; s < Slingshot.Length - 1; s++)
        {
            Assert.All(distance[s], d => Assert.True(d < CourseEnd, $"The course end is reached at slingshot {Slingshot[s]}, well short of the top."));
        }
        // A fresh install's income is 1 coin a metre.
        Assert.Equal(distance, coins);
    }

    private static (double[][] Distance, double[][] Coins) Measure()
    {
        string grid = $"{string.Join(',', Slingshot)}/{string.Join(',', Plane)}";
        var result = AppRunner.Run(["--headless", "--balance", "--grid", grid, "--seeds", "1"]);
        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}{result.Stdout}");
        return (ReadTable(result.Stdout, "mean distance (m)"), ReadTable(result.Stdout, "mean coins"));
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

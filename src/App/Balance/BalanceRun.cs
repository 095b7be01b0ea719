using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Spectre.Console;

namespace Skyfling.App.Balance;

/// <summary>
/// <c>--balance</c>: the bot flies one run from a fresh install at every slingshot × plane level
/// of the grid, once per seed, each in its own headless child process (so every cell starts from
/// the same state), several at a time. Prints the mean distance and coins of each cell as two
/// tables; a progress bar on a terminal, plain progress lines otherwise (both on stderr).
/// </summary>
public static partial class BalanceRun
{
    private static readonly TimeSpan CellLimit = TimeSpan.FromMinutes(3);

    /// <returns>
    /// The cells in grid order (slingshot-major), each with the runs that finished, and a line for
    /// every run that did not (a cell whose runs all failed shows "-" in the tables).
    /// </returns>
    public static (IReadOnlyList<BalanceCell> Cells, IReadOnlyList<string> Failures) Measure(BalanceGrid grid, TextWriter progress)
    {
        var jobs = (from s in grid.SlingshotLevels from p in grid.PlaneLevels from seed in Enumerable.Range(1, grid.Seeds) select (s, p, seed)).ToList();
        var results = new (int Distance, int Coins)?[jobs.Count];
        string root = Path.Combine(Path.GetTempPath(), $"skyfling-balance-{Environment.ProcessId}");
        int done = 0;
        var failures = new System.Collections.Concurrent.ConcurrentBag<(int Job, string Why)>();
        void Work(Action<int> report)
        {
            var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) };
            Parallel.For(0, jobs.Count, options, i =>
            {
                var (s, p, seed) = jobs[i];
                results[i] = RunCell(s, p, seed, Path.Combine(root, $"s{s}-p{p}-{seed}"), out string? why);
                if (why != null) failures.Add((i, $"slingshot {s}, plane {p}, seed {seed}: {why}"));
                report(Interlocked.Increment(ref done));
            });
        }
        try
        {
            if (!Console.IsErrorRedirected) WithBar(jobs.Count, Work);
            else Work(n => Plain(progress, n, jobs.Count));
        }
        finally
        {
            // A failed run's folder stays, with its log, for whoever looks into it.
            if (failures.IsEmpty)
            {
                try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
        var cells = new List<BalanceCell>();
        for (int c = 0; c < grid.Cells; c++)
        {
            var runs = results.Skip(c * grid.Seeds).Take(grid.Seeds).OfType<(int Distance, int Coins)>().ToList();
            var (s, p, _) = jobs[c * grid.Seeds];
            cells.Add(new BalanceCell(s, p, runs.Select(r => r.Distance).ToList(), runs.Select(r => r.Coins).ToList()));
        }
        return (cells, failures.OrderBy(f => f.Job).Select(f => f.Why).ToList());
    }

    /// <summary>The two tables: mean distance, then mean coins, slingshot levels down, plane levels across.</summary>
    public static string Table(BalanceGrid grid, IReadOnlyList<BalanceCell> cells)
    {
        var text = new System.Text.StringBuilder();
        foreach (var (title, value) in new (string, Func<BalanceCell, double>)[] { ("mean distance (m)", c => c.MeanDistance), ("mean coins", c => c.MeanCoins) })
        {
            text.Append(CultureInfo.InvariantCulture, $"balance: {title}, {grid.Seeds} seed{(grid.Seeds == 1 ? "" : "s")} a cell; rows slingshot level, columns plane level\n");
            text.Append("sling\\plane");
            foreach (int p in grid.PlaneLevels) text.Append(CultureInfo.InvariantCulture, $"{p,7}");
            text.Append('\n');
            foreach (int s in grid.SlingshotLevels)
            {
                text.Append(CultureInfo.InvariantCulture, $"{s,11}");
                foreach (int p in grid.PlaneLevels)
                {
                    var cell = cells.First(c => c.Slingshot == s && c.Plane == p);
                    text.Append(cell.Distances.Count == 0 ? $"{"-",7}" : string.Create(CultureInfo.InvariantCulture, $"{value(cell),7:F0}"));
                }
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    private static void WithBar(int total, Action<Action<int>> work)
    {
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });
        console.Progress().Start(context =>
        {
            var task = context.AddTask("balance runs", maxValue: total);
            work(n => task.Value = n);
        });
    }

    private static void Plain(TextWriter progress, int done, int total)
    {
        // Every tenth of the way and the last, so a log stays short.
        if (done == total || done % Math.Max(1, total / 10) == 0)
            lock (progress) progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"balance: {done}/{total} runs"));
    }

    private static (int Distance, int Coins)? RunCell(int slingshot, int plane, int seed, string dataDir, out string? failure)
    {
        failure = null;
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet skyfling.dll": the host needs the assembly; the app host does not.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(BalanceRun).Assembly.Location);
        foreach (string arg in new[] { "--headless", "--autoplay", "1", "--offline", "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--levels", $"{slingshot},{plane}", "--data-dir", dataDir })
            start.ArgumentList.Add(arg);
        start.Environment["SKYFLING_DATA_DIR"] = null;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(CellLimit))
        {
            process.Kill(entireProcessTree: true);
            failure = $"no result within {CellLimit.TotalMinutes:F0} min";
            return null;
        }
        process.WaitForExit();
        var match = RunLine().Match(stdout.Result);
        if (process.ExitCode != 0 || !match.Success)
        {
            failure = $"exit {process.ExitCode}: {stderr.Result.Trim()}";
            return null;
        }
        return (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"^run 1/1: plane \d, distance (\d+) m, coins \+(\d+),", RegexOptions.Multiline)]
    private static partial Regex RunLine();
}

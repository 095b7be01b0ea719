using System.Diagnostics;
using System.Reflection;

namespace Skyfling.EndToEnd.Tests.Support;

/// <summary>Runs the built game (<c>skyfling.dll</c>) as a child process and collects what it printed.</summary>
public static class AppRunner
{
    /// <summary>A run that has not ended by then has hung; the test fails rather than waiting for ever.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string AppPath { get; } = typeof(AppRunner).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "SkyflingApp").Value!;

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <param name="workingDirectory">Where the child starts; the test's own when null.</param>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        Assert.True(File.Exists(AppPath), $"The game is not built at {AppPath}.");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        start.ArgumentList.Add(AppPath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // The child must not pick up a developer's own data folder.
        start.Environment["SKYFLING_DATA_DIR"] = null;
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>()) start.Environment[key] = value;

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"skyfling {string.Join(' ', start.ArgumentList.Skip(1))} did not finish within {Limit.TotalSeconds} s.");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}

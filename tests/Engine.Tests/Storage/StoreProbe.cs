using System.Diagnostics;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>Starts tests/StoreKillProbe, a separate process that saves a store in a tight loop.</summary>
internal static class StoreProbe
{
    /// <summary>Starts the probe on <paramref name="directory"/> with its output redirected.</summary>
    public static Process Start(string directory, params string[] options)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(directory);
        foreach (var option in options) start.ArgumentList.Add(option);
        return Process.Start(start)!;
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>The probe is built next to this assembly's configuration: tests/StoreKillProbe/bin/&lt;config&gt;/&lt;tfm&gt;.</summary>
    private static string ProbePath()
    {
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!;
        var tests = configuration.Parent!.Parent!.Parent!;
        var probe = Path.Combine(tests.FullName, "StoreKillProbe", "bin", configuration.Name, framework.Name, "StoreKillProbe.dll");
        Assert.True(File.Exists(probe), $"StoreKillProbe is not built at {probe}; build tests/Engine.Tests, which references it.");
        return probe;
    }
}

using System.Diagnostics;

namespace Skyfling.Engine.Tests.Storage;

/// <summary>
/// Makes a directory take no new files for one test: immutable (<c>chattr +i</c>) when the tests
/// run as root, whom permissions do not stop; read and search only (mode 555) otherwise.
/// </summary>
internal sealed class LockedDownDirectory : IDisposable
{
    private readonly string _path;

    public LockedDownDirectory(string path)
    {
        _path = path;
        if (Environment.UserName == "root") Chattr("+i");
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
    }

    public void Dispose()
    {
        if (Environment.UserName == "root") Chattr("-i");
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private void Chattr(string change)
    {
        using var process = Process.Start(new ProcessStartInfo("chattr", [change, _path]) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"chattr {change} {_path}: {process.StandardError.ReadToEnd()}");
    }
}

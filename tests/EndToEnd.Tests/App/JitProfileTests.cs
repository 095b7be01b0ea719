/*
 * Launches the game with a chosen XDG_CACHE_HOME and HOME and then looks at which files appeared
 * on disk. The tests cover a usable cache, one whose profile is locked, one blocked by a plain
 * file, and none at all; in each case the game must still exit with 0. PlayOneRun makes that check
 * for its callers, while the test without a home calls AppRunner.Run itself because it also sets
 * the working directory.
 */
namespace Skyfling.EndToEnd.Tests.App;

/// <summary>
/// The runtime's start-up profile lives in the user's cache, one per kind of launch; a cache
/// that cannot be made leaves the game as it is.
/// </summary>
public sealed class JitProfileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Overrides both variables together, so that a launch does not fall back to the real user's
    /// cache. A failed exit reports both output streams.
    /// </summary>
    private AppRunner.Result PlayOneRun(string? cacheHome, string home)
    {
        var result = AppRunner.Run(["--headless", "--autoplay", "1", "--offline", "--seed", "7", "--data-dir", _folder["data"]],
            new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cacheHome, ["HOME"] = home });
        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}{result.Stdout}");
        return result;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_launch_leaves_its_kinds_profile_in_the_xdg_cache_or_else_under_home(bool absoluteCacheHome)
    {
        string home = Directory.CreateDirectory(_folder["home"]).FullName;
        // A relative XDG path is invalid by the base-directory convention and is ignored.
        PlayOneRun(absoluteCacheHome ? _folder["cache"] : "relative/cache", home);

        // With true the profile belongs in cache/skyfling, with false in home/.cache/skyfling.
        string expected = absoluteCacheHome ? Path.Combine(_folder["cache"], "skyfling") : Path.Combine(home, ".cache", "skyfling");
        var profile = new FileInfo(Path.Combine(expected, "headless.jitprofile"));
        Assert.True(profile.Exists, $"No profile at {profile.FullName}.");
        Assert.True(profile.Length > 0);
        // The exact list also rules out leftover temporary files, and shows that the lock file
        // stays after the game has exited. It is sorted because GetFiles promises no order.
        Assert.Equal(["headless.jitprofile", "headless.jitprofile.lock"], Directory.GetFiles(expected).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_launch_while_another_holds_the_profile_plays_without_it()
    {
        string home = Directory.CreateDirectory(_folder["home"]).FullName;
        // The folder has to exist first: FileMode.Create makes the file but not its parent
        // folders.
        string folder = Directory.CreateDirectory(Path.Combine(_folder["cache"], "skyfling")).FullName;
        // Another launch of the same kind holds the profile's lock.
        using var other = new FileStream(Path.Combine(folder, "headless.jitprofile.lock"), FileMode.Create, FileAccess.ReadWrite, FileShare.None);

        PlayOneRun(_folder["cache"], home);

        // Looked at while the lock is still held, so a profile here could only come from a launch
        // that ignored it.
        Assert.False(File.Exists(Path.Combine(folder, "headless.jitprofile")));
    }

    [Fact]
    public void A_cache_that_cannot_be_made_still_plays()
    {
        string blocked = _folder["not-a-folder"];
        // A plain file in the folder's place makes creating anything below it fail, whatever
        // rights the user running the tests has.
        File.WriteAllText(blocked, "a file where the cache folder would go");

        var result = PlayOneRun(blocked, _folder["home"]);

        // An exit code of 0 alone would not show that a run was played; its one line of output
        // does.
        Assert.Single(AutoplayLine.ReadAll(result.Stdout));
        Assert.Equal("a file where the cache folder would go", File.ReadAllText(blocked));
    }

    [Fact]
    public void Without_a_home_or_a_cache_home_no_profile_is_written_anywhere()
    {
        // Starts empty and becomes the game's working directory, where a cache path that came out
        // relative would end up.
        string work = Directory.CreateDirectory(_folder["work"]).FullName;
        var result = AppRunner.Run(["--headless", "--autoplay", "1", "--offline", "--seed", "7", "--data-dir", _folder["data"]],
            new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = null, ["HOME"] = _folder["no-such-home"] }, work);

        Assert.True(result.ExitCode == 0, $"skyfling exited {result.ExitCode}: {result.Stderr}{result.Stdout}");
        Assert.Empty(Directory.GetFileSystemEntries(work));
        // A home that does not exist must not be created just to hold a cache.
        Assert.False(Directory.Exists(_folder["no-such-home"]));
    }
}

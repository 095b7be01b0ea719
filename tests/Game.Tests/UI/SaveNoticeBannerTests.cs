/*
 * Drives the banner through posted notices and through a preference store whose folder has been
 * deleted. The notice list is static, so the constructor and Dispose both clear it; otherwise a
 * notice from one test would reach the next. The tests change the notices or the store first and
 * step the harness afterwards, since the banner reacts on a frame and not inside the post.
 */
namespace Skyfling.Game.Tests.UI;

/// <summary>The banner that tells the player about their saved progress, and keeps a failing save trying.</summary>
public sealed class SaveNoticeBannerTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    public SaveNoticeBannerTests() => StorageNotices.Clear();

    public void Dispose()
    {
        StorageNotices.Clear();
        _sandbox.Dispose();
    }

    [Fact]
    public void A_notice_shows_at_the_next_frame_a_tap_hides_it_and_a_new_one_brings_it_back()
    {
        var banner = SaveNoticeBanner.Create();
        _sandbox.Harness.Step();
        Assert.False(banner.Showing);

        StorageNotices.Post("test.one", "Saved progress: one entry could not be read.");
        _sandbox.Harness.Step();
        Assert.True(banner.Showing);
        Assert.Contains("one entry could not be read", banner.message!.text);

        banner.panel!.GetComponent<Skyfling.Engine.UI.Widgets.Button>()!.onClick.Invoke();
        _sandbox.Harness.Step();
        Assert.False(banner.Showing);

        StorageNotices.Post("test.two", "Could not save the preferences.");
        _sandbox.Harness.Step();
        Assert.True(banner.Showing);
        // The tap hid the banner but did not drop its notice, so the second post shows the old
        // text along with the new one.
        Assert.Contains("one entry could not be read", banner.message!.text);
        Assert.Contains("Could not save", banner.message!.text);
    }

    [Fact]
    public void While_a_save_fails_the_banner_tries_again_so_the_progress_lands_once_there_is_room()
    {
        SaveNoticeBanner.Create();
        var folder = Path.GetDirectoryName(Prefs.Current.FilePath)!;
        Directory.Delete(folder, recursive: true);
        PreferenceHandler.SaveTotalPrice(5851);
        Prefs.Flush();
        Assert.True(Prefs.Current.SaveFailing);
        _sandbox.Harness.Step();
        Assert.Contains(StorageNotices.Texts, t => t.Contains("keeps trying", StringComparison.Ordinal));

        Directory.CreateDirectory(folder);
        // Two retry periods are stepped so that a retry falls inside them; WaitForSaves then holds
        // the test until the write is done, so the file is not read too early.
        _sandbox.Harness.StepSeconds(SaveNoticeBanner.RetrySeconds * 2);
        Prefs.Current.WaitForSaves();

        Assert.Contains("5851", File.ReadAllText(Prefs.Current.FilePath));
    }
}

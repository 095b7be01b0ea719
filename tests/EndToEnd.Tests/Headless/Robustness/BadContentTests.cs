/*
 * Boots the game on a throwaway copy of the shipped content, so files can be damaged without
 * touching the real ones. The constructor makes the copy and opens a preference store on an empty
 * data folder. Each test then starts the game on both folders and inspects the error, the
 * registries or the loaded scene. xUnit builds a new instance for each case, so damage never
 * carries over.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.EndToEnd.Tests.Headless.Robustness;

/// <summary>
/// A damaged or missing content file stops the start with the file's path in the message, before
/// anything is registered or written: no scene, no data asset, no preference file.
/// </summary>
public sealed class BadContentTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly TempFolder _content = new();
    private readonly TempFolder _data = new();

    public BadContentTests()
    {
        foreach (var file in Directory.EnumerateFiles(ShippedContent.Directory, "*", SearchOption.AllDirectories))
        {
            var copy = _content[Path.GetRelativePath(ShippedContent.Directory, file)];
            // File.Copy does not create missing directories, and content sits in subfolders such
            // as upgrades and fonts.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        Prefs.Use(PreferenceStore.Open(_data.Path, () => _harness.Clock.UtcNow));
    }

    public void Dispose()
    {
        // The store lets go first, while the clock it reads and its folder still exist.
        Prefs.Use(null);
        _harness.Dispose();
        _content.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// A null text deletes the file; any other text replaces it whole, so services.json becomes an
    /// empty array.
    /// </summary>
    public static TheoryData<string, string?> Damage => new()
    {
        { "upgrades/plane-2.json", "{ \"rewardsMeta\": [ " },
        { "upgrades/slingshot.json", null },
        { "powerups.json", "{ \"slingshot\": { \"powerupName\": \"Sling shot\", \"placement\": \"LaunchpadUpgrade\" } }" },
        { "fonts/Quicksand-Bold.ttf", null },
        { "services.json", "[]" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_bad_file_stops_the_start_naming_it_and_leaves_nothing_behind(string file, string? text)
    {
        if (text == null) File.Delete(_content[file]);
        else File.WriteAllText(_content[file], text);

        var error = Assert.Throws<InvalidDataException>(() =>
            GameBoot.Start(new GameBootOptions { ContentDirectory = _content.Path, DataDirectory = _data.Path }));

        Assert.Contains(Path.GetFileName(file), error.Message, StringComparison.Ordinal);
        Assert.Equal(0, SceneManager.sceneCountInBuildSettings);
        Assert.False(DataAssets.TryGet<EconomyManager>(GameAssetNames.Wallet, out _));
        // The constructor already opened a store on this folder, so this also requires that
        // opening one writes no file.
        Assert.False(File.Exists(_data[PreferenceStore.FileName]));
    }

    [Fact]
    public void A_stored_plane_choice_that_is_no_plane_flies_plane_one_and_says_so()
    {
        Prefs.SetInt("PlaneType", 7);
        using var session = GameBoot.Start(new GameBootOptions { ContentDirectory = _content.Path, DataDirectory = _data.Path });

        SceneManager.LoadScene(GameContent.GameplayScene);
        _harness.Step(2);

        Assert.Equal("Plane_1", PlaneManager.instance!.currentPlane!.name);
        Assert.Contains(_harness.Log.Lines, line => line.Contains("plane choice 7", StringComparison.Ordinal));
    }
}

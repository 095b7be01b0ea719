/*
 * Checks how `GameLinks` reads and validates its JSON links file. Most tests write a small file
 * under a unique temporary name, load it and look at the address or the exception message. The
 * last one loads the shipped content instead, so a bad address there fails the tests.
 */
namespace Skyfling.Game.Tests.Settings;

/// <summary>Only absolute http and https addresses are taken from the links file; anything else stops the start with the file's name.</summary>
public sealed class GameLinksTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"skyfling-links-{Guid.NewGuid():N}.json");

    /// <summary>
    /// The shipped-content test never creates the file; `File.Delete` accepts a missing file.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    private const string Store = "https://example.org/store";

    [Theory]
    [InlineData("https://example.org/privacy")]
    [InlineData("http://example.org/p?x=1")]
    public void A_web_address_is_taken(string url)
    {
        // With two dollar signs only doubled braces insert a value, so single braces stay JSON.
        // The address goes in unescaped: a row with a quote or backslash would break the JSON
        // itself.
        File.WriteAllText(_file, $$"""{ "privacyPolicy": "{{url}}", "storePage": "{{Store}}" }""");

        Assert.Equal(url, GameLinks.Load(_file).PrivacyPolicy);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org/privacy")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused_naming_the_file(string url)
    {
        File.WriteAllText(_file, $$"""{ "privacyPolicy": "{{url}}", "storePage": "{{Store}}" }""");

        var error = Assert.Throws<InvalidDataException>(() => GameLinks.Load(_file));
        Assert.Contains(_file, error.Message);
        Assert.Contains("privacyPolicy", error.Message);
    }

    /// <summary>
    /// The rows are an absent entry, a number where text is expected, and text that is not JSON.
    /// They must end in the same exception type, with the path first in the message.
    /// </summary>
    [Theory]
    [InlineData("{ }")]
    [InlineData("{ \"privacyPolicy\": 3 }")]
    [InlineData("not json")]
    public void A_missing_or_broken_entry_is_refused_naming_the_file(string text)
    {
        File.WriteAllText(_file, text);

        var error = Assert.Throws<InvalidDataException>(() => GameLinks.Load(_file));
        Assert.StartsWith(_file, error.Message);
    }

    [Fact]
    public void The_shipped_address_is_a_web_address()
    {
        var links = GameLinks.LoadShipped(ShippedContent.Directory);

        Assert.True(GameLinks.IsWebAddress(links.PrivacyPolicy));
    }
}

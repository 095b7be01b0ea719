/*
 * Checks which addresses `XdgBrowser` passes on and how it starts the process. A
 * `RecordingProcessStarter` stands in for the system, so no browser opens and the start
 * information can be inspected. Refusals and failed starts are read from two places, the returned
 * bool and the warnings in the headless harness's log.
 */
using System.ComponentModel;
using Skyfling.Engine.Testing;
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Services;

public sealed class XdgBrowserTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly RecordingProcessStarter _starter = new();

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// The rows cover other schemes, a bare path, an option-like word, a host without a scheme, a
    /// scheme without a host, and blank text. The starter must stay untouched for them.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:studio@example.com")]
    [InlineData("--help")]
    [InlineData("example.com")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData("   ")]
    public void Anything_but_an_http_or_https_address_is_refused_with_a_log_line(string url)
    {
        bool opened = new XdgBrowser(_starter).OpenUrl(url);

        Assert.False(opened);
        Assert.Empty(_starter.Started);
        Assert.Contains(_harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("is not an http or https address"));
    }

    /// <summary>
    /// In the last row the spaces become %20 while ; ~ and $( ) stay as they are. That text remains
    /// one entry of `ArgumentList`, and with `UseShellExecute` off no shell interprets it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy?lang=en&v=2", "https://example.com/privacy?lang=en&v=2")]
    [InlineData("http://example.com/store", "http://example.com/store")]
    [InlineData("https://example.com/a b;rm -rf ~ $(id)", "https://example.com/a%20b;rm%20-rf%20~%20$(id)")]
    public void A_web_address_goes_to_xdg_open_as_one_argument_without_a_shell(string url, string argument)
    {
        bool opened = new XdgBrowser(_starter).OpenUrl(url);

        Assert.True(opened);
        var start = Assert.Single(_starter.Started);
        Assert.Equal("xdg-open", start.FileName);
        Assert.Equal([argument], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void A_browser_that_cannot_be_started_is_reported_and_the_call_says_so()
    {
        // `Process.Start` throws this exception type when a program cannot be run; `OpenUrl` must
        // turn it into false and a warning instead of letting it escape.
        _starter.Failure = new Win32Exception(2, "No such file or directory");

        bool opened = new XdgBrowser(_starter).OpenUrl("https://example.com/");

        Assert.False(opened);
        Assert.Contains(_harness.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("xdg-open could not be started"));
    }
}

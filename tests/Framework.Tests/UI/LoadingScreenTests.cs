/*
 * Tests the loading bar and the tooltip as live components in a headless harness. Two Float assets
 * stand for scene and SDK progress; a test sets them, steps a frame and reads what the bar shows.
 * The tooltip tests create a new object for each draw, and the error case uses a harness of its
 * own because it needs errors logged instead of thrown.
 */
using BaseArchitecture.UI;
using BaseArchitecture.Variables;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.UI;

/// <summary>The loading bar shows the version and the average of the two progresses, never moving back; the tip is one of the configured ones.</summary>
public sealed class LoadingScreenTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly Float _scene = DataAsset.Create<Float>("Scene");
    private readonly Float _sdk = DataAsset.Create<Float>("Sdk");

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_bar_follows_the_average_never_moves_back_and_shows_the_version()
    {
        Image fill = null!;
        Text version = null!;
        _harness.Create("Bar", go =>
        {
            fill = UIFactory.CreateImage("Fill", go.transform);
            version = UIFactory.CreateText("Version", go.transform, "");
            var bar = go.AddComponent<LoadingBar>();
            (bar.LoadingBarImage, bar.VersionCodeText, bar.SceneLoadingProgress, bar.SdkLoadingProgress) = (fill, version, _scene, _sdk);
        });

        (_scene.Value, _sdk.Value) = (1f, 0.2f);
        _harness.Step();
        // The average of 1 and 0.2 is 0.6; the tolerance allows for float rounding.
        Assert.Equal(0.6f, fill.fillAmount, 0.0001f);
        Assert.Equal("v" + Application.version, version.text);

        (_scene.Value, _sdk.Value) = (0.6f, 0.4f);
        _harness.Step();
        // The average falls to (0.6 + 0.4) / 2 = 0.5, but the bar keeps the 0.6 it had reached.
        Assert.Equal(0.6f, fill.fillAmount, 0.0001f);

        (_scene.Value, _sdk.Value) = (3f, 3f);
        _harness.Step();
        // An average of 3 still shows as a full bar, exactly 1.
        Assert.Equal(1f, fill.fillAmount);
    }

    [Fact]
    public void Hiding_removes_the_bar_half_a_second_later()
    {
        var bar = _harness.Create("Bar", go => go.AddComponent<LoadingBar>()).GetComponent<LoadingBar>()!;
        bar.HideLoading();
        // The two steps lie on either side of the half second: at 0.4 s the bar still exists, at
        // 0.6 s it is gone.
        _harness.StepSeconds(0.4f);
        Assert.False(bar.IsDestroyed);
        _harness.StepSeconds(0.2f);
        Assert.True(bar.IsDestroyed);
    }

    [Fact]
    public void The_tip_is_one_of_the_configured_and_every_one_comes_up()
    {
        string[] tips = ["one", "two", "three"];
        var seen = new HashSet<string>();
        // Forty draws make a missing tip very unlikely: if the three are drawn evenly, the chance
        // is about 3 × (2/3)^40, or 3 in ten million.
        for (int i = 0; i < 40; i++)
        {
            Text text = null!;
            _harness.Create("Tip", go =>
            {
                text = UIFactory.CreateText("Text", go.transform, "");
                var tip = go.AddComponent<LoadingToolTip>();
                (tip._tooltipText, tip._toolTips) = (text, tips);
            });
            _harness.Step();
            seen.Add(text.text);
        }

        // Sorted on both sides because a set has no fixed order. Equality also rules out any text
        // that is not a configured tip, such as the empty one the label starts with.
        Assert.Equal(tips.Order(), seen.Order());
    }

    [Fact]
    public void A_tip_list_with_nothing_in_it_is_an_error_that_names_the_component()
    {
        // With rethrowErrors off, the component's error goes to the log, where the test can read
        // it, instead of ending the step with an exception.
        using var lenient = new HeadlessHarness(rethrowErrors: false);
        lenient.Create("EmptyTips", go => go.AddComponent<LoadingToolTip>());
        lenient.Step();

        Assert.Contains(lenient.Log.Lines, l => l.Contains("EmptyTips", StringComparison.Ordinal) && l.Contains("no tip", StringComparison.Ordinal));
    }
}

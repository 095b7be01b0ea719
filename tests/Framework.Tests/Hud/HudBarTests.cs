using BaseArchitecture.Hud;
using Skyfling.Engine.Testing;

namespace Skyfling.Framework.Tests.Hud;

/// <summary>The HUD's bars slide between their off-screen place and 0, and a slide started during another ends where the new one goes.</summary>
public sealed class HudBarTests : IDisposable
{
    private readonly HeadlessHarness _harness = new(frameDelta: 0.05f);
    private readonly GameHudConfig _config = DataAsset.Create<GameHudConfig>("Hud", c => { c.AnimationDuration = 0.3f; c.HeaderOffScreenPosition = 300f; c.FooterOffScreenPosition = -250f; });

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_header_and_footer_slide_in_to_zero_and_out_to_their_places()
    {
        var header = Bar<GameHudHeader>();
        var footer = Bar<GameHudFooter>();
        var hud = _harness.Create("Hud", go => go.AddComponent<GameHud>().GameHudBars = [header, null, footer]).GetComponent<GameHud>()!;

        hud.Show();
        Assert.Equal(300f, header.RectTransform!.anchoredPosition.Y);
        _harness.StepSeconds(0.4f);
        Assert.Equal((0f, 0f), (header.RectTransform.anchoredPosition.Y, footer.RectTransform!.anchoredPosition.Y));

        hud.Hide();
        _harness.StepSeconds(0.4f);
        Assert.Equal((300f, -250f), (header.RectTransform.anchoredPosition.Y, footer.RectTransform.anchoredPosition.Y));
    }

    [Fact]
    public void Two_slides_in_quick_succession_end_at_the_second_ones_destination()
    {
        var header = Bar<GameHudHeader>();
        header.Show();
        _harness.Step(2);
        header.Hide();
        Assert.Equal(0f, header.RectTransform!.anchoredPosition.Y);
        _harness.StepSeconds(0.4f);

        Assert.Equal(300f, header.RectTransform.anchoredPosition.Y);
    }

    [Fact]
    public void A_killed_slide_puts_the_bar_at_its_destination()
    {
        var header = Bar<GameHudHeader>();
        header.Show();
        _harness.Step(2);
        header.KillTween();

        Assert.Equal(0f, header.RectTransform!.anchoredPosition.Y);
    }

    [Fact]
    public void The_bars_slide_while_the_game_time_stands_still()
    {
        var header = Bar<GameHudHeader>();
        Time.timeScale = 0f;
        header.Hide();
        _harness.StepSeconds(0.4f);

        Assert.Equal(300f, header.RectTransform!.anchoredPosition.Y);
    }

    /// <summary>
    /// What a slide started in play may make: the tween and its reading and writing of the
    /// position (about 480 bytes). Its completion and kill hooks are made once per bar: a slide's
    /// own closures made about 270 bytes more (the launch shows two bars).
    /// </summary>
    private const long SlideBytes = 512;

    [Fact]
    public void A_slide_in_play_makes_only_its_tween()
    {
        var header = Bar<GameHudHeader>();
        header.Show();
        _harness.StepSeconds(0.4f);
        header.Hide();
        _harness.StepSeconds(0.4f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        header.Show();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        _harness.StepSeconds(0.4f);

        Assert.True(allocated <= SlideBytes, $"A slide made {allocated} bytes.");
        Assert.Equal(0f, header.RectTransform!.anchoredPosition.Y);
    }

    private T Bar<T>() where T : GameHudBar, new() =>
        _harness.Create(typeof(T).Name, go =>
        {
            var bar = go.AddComponent<T>();
            bar.GameHudConfig = _config;
            bar.RectTransform = UIFactory.CreateRect("Rect", go.transform);
        }).GetComponent<T>()!;
}

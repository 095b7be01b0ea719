/*
 * Opens the visual test scene from the scenario catalog, runs two frames and then checks what is
 * in it: how few renderers draw the props, which widgets are present, how the toggle button
 * answers clicks, and whether particles are emitted. The constructor does this for every test, so
 * each starts with an untouched scene and disposes its own harness.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.EndToEnd.Tests.Scenarios;

/// <summary>The visual test scenario stepped headless: what the window test and the benchmark rely on.</summary>
public sealed class VisualTestSceneTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();

    public VisualTestSceneTests()
    {
        Assert.True(ScenarioCatalog.TryGet(VisualTestScene.Name, out var scenario));
        scenario.Open();
        _harness.Step(2);
    }

    [Fact]
    public void Thousands_of_props_are_drawn_by_a_handful_of_renderers()
    {
        var trees = GameObject.Find("Trees")!.GetComponentsInChildren<MeshRenderer>();
        var treeMesh = trees.Sum(r => r.GetComponent<MeshFilter>()!.mesh!.vertexCount);
        var rocks = GameObject.Find("Rocks")!;
        // The enabled flag tells the two kinds apart: merged renderers are on, while the single
        // rocks stay in the hierarchy switched off, one for each rock.
        var bakedRocks = rocks.GetComponentsInChildren<MeshRenderer>().Where(r => r.enabled).ToList();
        var originalRocks = rocks.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => !r.enabled).ToList();

        Assert.True(VisualTestScene.PropCount >= 2000);
        Assert.Equal(VisualTestScene.RockCount, originalRocks.Count);
        Assert.InRange(bakedRocks.Count, 1, 4);
        Assert.InRange(trees.Count, 1, 30);
        // Every tree made it into the merged meshes: the vertex total is a whole number of trees.
        int perTree = treeMesh / VisualTestScene.TreeCount;
        // Integer division drops the remainder, so multiplying back exposes a partial tree: 299
        // vertices for 3 trees give 99 each, and 99 * 3 is 297, not 299.
        Assert.True(perTree > 0 && treeMesh == perTree * VisualTestScene.TreeCount, $"{treeMesh} vertices are not {VisualTestScene.TreeCount} trees.");
        // Counts the whole scene, not just trees and rocks; the lower bound catches a scene that
        // is mostly missing.
        Assert.InRange(Renderer.Active.Count, 10, 60);
    }

    public static TheoryData<Type> Widgets => new()
    {
        typeof(Image), typeof(Text), typeof(Button), typeof(Slider), typeof(Scrollbar), typeof(ScrollRect),
        typeof(CanvasGroup), typeof(Joystick), typeof(RectMask2D), typeof(Canvas),
    };

    [Theory]
    [MemberData(nameof(Widgets))]
    public void Every_kind_of_widget_is_on_screen(Type widget)
    {
        // Compares the exact type, so a subclass does not stand in for its base widget.
        var found = EngineObject.FindObjectsOfType<Component>().Where(c => c.GetType() == widget && c.gameObject.activeInHierarchy);
        Assert.NotEmpty(found);
    }

    [Fact]
    public void Each_click_on_the_toggle_button_flips_its_colour_and_label()
    {
        var button = GameObject.Find(VisualTestScene.ToggleButtonObject)!;
        var look = button.GetComponent<ToggleLook>()!;
        var image = button.GetComponent<Image>()!;
        var label = button.GetComponentInChildren<Text>()!;
        var center = button.GetComponent<RectTransform>()!.GetScreenRect().center;

        // The button starts off, so the first click must turn it on and a second at the same point
        // must turn it off again.
        Click(center);
        Assert.True(look.isOn);
        Assert.Equal(ToggleLook.OnColor, image.color);
        Assert.Equal(VisualTestScene.ToggleLabelOn, label.text);

        Click(center);
        Assert.False(look.isOn);
        Assert.Equal(ToggleLook.OffColor, image.color);
        Assert.Equal(VisualTestScene.ToggleLabelOff, label.text);
    }

    [Fact]
    public void A_click_beside_the_button_leaves_it_alone()
    {
        var button = GameObject.Find(VisualTestScene.ToggleButtonObject)!;
        var rect = button.GetComponent<RectTransform>()!.GetScreenRect();

        // Five units past the right edge at the button's own height, so only the horizontal
        // position misses.
        Click(new System.Numerics.Vector2(rect.xMax + 5f, rect.center.Y));

        Assert.False(button.GetComponent<ToggleLook>()!.isOn);
    }

    [Fact]
    public void The_smoke_and_the_sparks_are_emitting()
    {
        // Emission needs simulated time; the two frames from the constructor are not relied on to
        // pass the particle threshold.
        _harness.StepSeconds(1f);

        var systems = EngineObject.FindObjectsOfType<ParticleSystem>();
        Assert.Equal(2, systems.Count);
        Assert.All(systems, s => Assert.True(s.particleCount > 5, $"{s.gameObject.name} has {s.particleCount} particles."));
    }

    public void Dispose() => _harness.Dispose();

    private void Click(System.Numerics.Vector2 at)
    {
        // Press and release get a frame each, so the pointer is down for one whole step before it
        // goes up.
        _harness.PointerDown(at);
        _harness.Step();
        _harness.PointerUp();
        _harness.Step();
    }
}

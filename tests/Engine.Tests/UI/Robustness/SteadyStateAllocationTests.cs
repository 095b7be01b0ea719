/*
 * Checks that handling input and building the draw list allocate no managed memory once the UI has
 * warmed up. A HUD canvas is laid over a menu canvas holding buttons, a slider and a clipped list,
 * and a finger is then held on the joystick for 240 frames. Each frame first runs through the
 * harness, outside the measurement. The input and draw phases are then repeated between two
 * readings of the allocation counter.
 */
namespace Skyfling.Engine.Tests.UI.Robustness;

public class SteadyStateAllocationTests
{
    [Fact]
    public void InputAndDrawingAllocateNothingFrameAfterFrame()
    {
        using var ui = new UiScene(777, 1333);
        var hud = ui.Canvas("HUD", 5);
        var joystick = UIFactory.CreateJoystick("Joystick", hud.transform, new Vector2(1080f, 800f), 400f, JoystickType.Floating);
        joystick.rectTransform.anchorMin = joystick.rectTransform.anchorMax = new Vector2(0.5f, 0f);
        joystick.rectTransform.pivot = new Vector2(0.5f, 0f);
        var coins = UIFactory.CreateText("Coins", hud.transform, "12345", 60);
        coins.resizeTextForBestFit = true;
        coins.rectTransform.anchoredPosition = new Vector2(0f, 800f);
        var timer = UIFactory.CreateImage("Timer", hud.transform, SpriteFactory.ring, Color.yellow, new Vector2(200f, 200f));
        timer.type = ImageType.Filled;
        timer.fillAmount = 0.6f;
        timer.rectTransform.anchoredPosition = new Vector2(300f, 600f);

        var menu = ui.Canvas("Menu", 0);
        var group = menu.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.9f;
        UIFactory.CreateButton("Play", menu.transform, "PLAY", new Vector2(400f, 160f), Color.green).rectTransform.anchoredPosition = new Vector2(0f, 300f);
        UIFactory.CreateSlider("Music", menu.transform, new Vector2(600f, 60f)).rectTransform.anchoredPosition = new Vector2(0f, 100f);
        var scroll = UIFactory.CreateScrollView("List", menu.transform, new Vector2(600f, 400f));
        // Six rows spaced 200 apart need 1200 of height, three times the view, so the list has
        // rows to clip.
        scroll.content!.sizeDelta = new Vector2(0f, 1200f);
        for (int i = 0; i < 6; i++)
        {
            var row = UIFactory.CreateButton($"Row{i}", scroll.content, $"Item {i}", new Vector2(560f, 180f), Color.white);
            row.rectTransform.anchorMin = row.rectTransform.anchorMax = new Vector2(0.5f, 1f);
            row.rectTransform.anchoredPosition = new Vector2(0f, -100f - 200f * i);
        }

        var h = ui.Harness;
        var stickCenter = UiScene.Center(joystick.rectTransform);
        h.PointerDown(stickCenter);
        long allocated = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // Circle the finger and toggle a key, so drags, hover changes and tints happen every frame.
            float angle = frame * 0.2f;
            h.PointerMove(stickCenter + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 80f);
            h.SetKey(KeyCode.D, frame % 20 < 10);
            h.Step();
            // The UI's two phases once more on this frame's input, measured (after a warm-up).
            long before = GC.GetAllocatedBytesForCurrentThread();
            CanvasSystem.ProcessInput();
            ui.Draw();
            _ = joystick.horizontal;
            // Only frames 120 to 239 count, which leaves one-time costs such as JIT compilation to
            // the first half. The counter covers the current thread alone, so tests running on
            // other threads do not disturb it.
            if (frame >= 120) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Guards against an empty pass: zero bytes would prove little if the stick had lost the
        // finger on the way.
        Assert.True(joystick.isHeld);
        Assert.Equal(0L, allocated);
    }
}

namespace Skyfling.EndToEnd.Tests.Headless;

/// <summary>A finger on the game's screen, for tests that press what the bot does not: it taps a control by name where the screen shows it, and only if a touch there would reach it.</summary>
internal static class MenuHand
{
    /// <summary>Taps the shown control <paramref name="name"/> (press one frame, let go the next) without the bot, once whatever covered the menu is cleared the bot's way.</summary>
    public static void Tap(HeadlessGame game, string name)
    {
        ClearMenu(game);
        var button = EngineObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.name == name && b.isActiveAndEnabled);
        Assert.True(button != null, $"No control \"{name}\" is shown.");
        Press(game, button!);
    }

    /// <summary>Presses what the bot would press to clear popups, videos and tutorial steps off the menu, until none is left.</summary>
    public static void ClearMenu(HeadlessGame game)
    {
        var chores = new MenuChores();
        for (int frame = 0; chores.Pending(out var press); frame++)
        {
            Assert.True(frame < 3600, "Something stays over the main menu.");
            if (press == null)
            {
                game.Harness.Step();
                continue;
            }
            chores.Pressed(press);
            Press(game, press);
        }
    }

    private static void Press(HeadlessGame game, Button button)
    {
        string name = button.gameObject.name;
        var centre = button.rectTransform.GetScreenRect().center;
        var hit = UIInput.Raycast(centre).gameObject;
        Assert.True(hit != null && hit.transform.IsChildOf(button.transform), $"A touch on \"{name}\" lands on \"{hit?.name}\" instead.");
        game.Harness.PointerDown(centre);
        game.Harness.Step();
        game.Harness.PointerUp();
        game.Harness.Step();
    }

    /// <summary>Runs frames without the bot for <paramref name="seconds"/> of game time.</summary>
    public static void Wait(HeadlessGame game, float seconds) => game.Harness.StepSeconds(seconds);
}

namespace Skyfling.App.Autoplay;

/// <summary>
/// Puts the bot at the controls of any backend: the bot plays on devices of its own, which keep
/// what it pressed from frame to frame, and each frame they are laid over what the backend read.
/// The pointer and its buttons are the bot's; keys are either's, so F3, F12 and Escape still
/// work in the window while the bot plays.
/// </summary>
public sealed class BotSeat(BotPlayer bot)
{
    private readonly InputState _devices = new();

    public BotPlayer Bot { get; } = bot;

    /// <summary>While true the bot is not asked to act (its buttons stay as it left them): the App is shopping.</summary>
    public bool Paused { get; set; }

    /// <summary>The <see cref="ScriptedBackend.Player"/> hook: called once per frame after the devices were read.</summary>
    public void Apply(InputState input)
    {
        if (!Paused) Bot.Drive(_devices);
        input.MousePosition = _devices.MousePosition;
        Array.Copy(_devices.MouseButtons, input.MouseButtons, input.MouseButtons.Length);
        for (int key = 0; key < input.Keys.Length; key++) input.Keys[key] |= _devices.Keys[key];
    }
}

namespace Skyfling.Game.Bot;

/// <summary>Where the bot is in a run.</summary>
public enum BotPhase
{
    /// <summary>Waiting for the main menu and its play control.</summary>
    WaitingForMenu,

    /// <summary>A button of a popup, a video or the tutorial over the menu is pressed; it is let go next frame.</summary>
    TappingChore,

    /// <summary>The play control is pressed; it is let go next frame.</summary>
    TappingPlay,

    /// <summary>Waiting for the slingshot shot to settle and the drag handle to take touches.</summary>
    WaitingForSlingshot,

    /// <summary>Holding the handle and pulling it back.</summary>
    Pulling,

    /// <summary>Released: keeping the plane's nose up with the keys until the reward screen shows.</summary>
    Flying,

    /// <summary>Waiting for the reward screen's plain reward control.</summary>
    WaitingForReward,

    /// <summary>The reward control is pressed; it is let go next frame.</summary>
    TappingReward,

    /// <summary>The reward was taken; waiting for the game scene to come back.</summary>
    WaitingForReload,
}

namespace Skyfling.App.Benchmarking;

/// <summary>The part of a whole run a frame belongs to, as the benchmark splits it.</summary>
public enum RunSection : byte
{
    /// <summary>Start-up: the start scene and the game scene's load, until the main menu can be played.</summary>
    Splash,

    /// <summary>The main menu, until play is tapped.</summary>
    Menu,

    /// <summary>The camera's move to the slingshot, the press and the pull.</summary>
    Pull,

    /// <summary>From the release to the crash (or to the plane coming to rest).</summary>
    Flight,

    /// <summary>From the crash to the start of the end-of-run sequence: the slide and the parts flying off.</summary>
    Crash,

    /// <summary>The end-of-run sequence up to the reward screen: the flag, the record, the banner, the coins.</summary>
    EndSequence,

    /// <summary>The reward screen, until its plain reward is taken.</summary>
    Reward,

    /// <summary>The reload of the game scene.</summary>
    Reload,
}

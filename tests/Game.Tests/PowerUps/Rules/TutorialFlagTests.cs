/*
 * Checks that gaining a powerup level while the session count is 1 moves the saved tutorial step
 * from 1 to 4, and that at other counts the step stays at 1. Levels are gained by pressing a
 * button, paid for with coins or with a rewarded video.
 */
namespace Skyfling.Game.Tests.PowerUps.Rules;

public sealed class TutorialFlagTests
{
    [Theory]
    [InlineData("slingshot", 1, 4)]
    [InlineData("plane", 1, 4)]
    [InlineData("income", 1, 4)]
    [InlineData("slingshot", 0, 1)]
    [InlineData("plane", 2, 1)]
    [InlineData("income", 7, 1)]
    public void Any_upgrade_during_the_first_run_ends_the_upgrade_tutorial(string powerup, int sessionCount, int tutorialStep)
    {
        using var rig = new PowerupRig(coins: 1000, sessionCount: sessionCount);
        var system = rig.CreateSystem();

        // The last arm catches any other string, so a misspelled name in a row would silently test
        // the income button.
        Action press = powerup switch
        {
            "slingshot" => system.OnSlingshotClicked,
            "plane" => system.PlaneUpgradeClicked,
            _ => system.OnIncomeMultiplierClicked,
        };
        press();

        Assert.Equal(tutorialStep, PreferenceHandler.PowerupTutorial);
    }

    [Fact]
    public void A_video_level_during_the_first_run_ends_it_too()
    {
        using var rig = new PowerupRig(coins: 0, sessionCount: 1);
        var system = rig.CreateSystem();
        rig.Mediation.Ready = true;

        system.OnSlingshotClicked();
        // Without coins the press only starts the video; the step may move once the reward is
        // earned.
        Assert.Equal(1, PreferenceHandler.PowerupTutorial);
        rig.EarnReward();

        Assert.Equal(4, PreferenceHandler.PowerupTutorial);
    }
}

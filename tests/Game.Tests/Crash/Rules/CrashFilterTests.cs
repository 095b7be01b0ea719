/*
 * Drops the plane onto one obstacle at a time and checks which contacts count as a crash and what
 * a crash sets off. Each test runs on its own rig, built in the field initialiser. PassFly2 moves
 * the run into controlled flight where a case needs it, and DropOnto then brings about the
 * contact. Results are read from the handler's flags, the body, the static isPlaneCrashed and the
 * journal's entries. The rig must be disposed after each test, since the crash state and the
 * events behind it are static.
 */
namespace Skyfling.Game.Tests.Crash.Rules;

/// <summary>Which contacts end the flight: ground by tag once controlled flight began, water by layer at any time.</summary>
public sealed class CrashFilterTests : IDisposable
{
    private readonly CrashRig _rig = new CrashRig().Build();

    public void Dispose() => _rig.Dispose();

    public enum Outcome
    {
        None,
        GroundCrash,
        WaterCrash,
    }

    public static TheoryData<Obstacle, bool, Outcome> Contacts => new()
    {
        { Obstacle.Ground, false, Outcome.None },
        { Obstacle.Ground, true, Outcome.GroundCrash },
        { Obstacle.Rock, true, Outcome.None },
        { Obstacle.SolidOnWaterLayer, true, Outcome.None },
        { Obstacle.Water, false, Outcome.WaterCrash },
        { Obstacle.Water, true, Outcome.WaterCrash },
        { Obstacle.UntaggedVolume, true, Outcome.None },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_contact_crashes_the_plane_only_as_the_rules_say(Obstacle obstacle, bool afterFly2, Outcome expected)
    {
        if (afterFly2) _rig.PassFly2();

        _rig.DropOnto(obstacle);

        // Ground is looked at first, so a contact that set both flags would read as a ground
        // crash; the separate event counts below would still expose the water event.
        var outcome = _rig.Handler.isOnGround ? Outcome.GroundCrash : _rig.Handler.isInWater ? Outcome.WaterCrash : Outcome.None;
        Assert.Equal(expected, outcome);
        Assert.Equal(expected != Outcome.None, PlaneController.isPlaneCrashed);
        // Both kinds of crash leave the body at a mass of 500, while a contact that is ignored
        // must leave the rig's mass untouched.
        Assert.Equal(expected == Outcome.None ? CrashRig.PlaneMass : 500f, _rig.Body.mass);
        Assert.Equal(expected == Outcome.GroundCrash ? 1 : 0, _rig.Journal.Count("sound planeHit"));
        Assert.Equal(expected == Outcome.GroundCrash ? 1 : 0, _rig.Journal.Count("event planeHitsGround"));
        Assert.Equal(expected == Outcome.WaterCrash ? 1 : 0, _rig.Journal.Count("event planeIsInWater"));
        // Repeat with a count of 0 gives an empty sequence, so this also demands that no vibration
        // was asked for when nothing crashed.
        Assert.Equal(Enumerable.Repeat(50, expected == Outcome.None ? 0 : 1), _rig.Journal.Haptics.Vibrations);
        Assert.Equal(expected == Outcome.None ? 0 : 1, _rig.Journal.Count("music stop"));
    }

    [Fact]
    public void Ground_before_Fly2_is_ignored_and_the_first_ground_contact_after_it_crashes_once()
    {
        _rig.Harness.StepSeconds(1f);
        Assert.False(PlaneController.isPlaneCrashed);

        _rig.PassFly2();
        _rig.DropOnto(Obstacle.Ground, seconds: 0.5f);
        // More contacts: it bounces, is thrown down again and slides.
        _rig.Place(_rig.Plane.transform.position + new Vector3(0f, 1f, 0f), new Vector3(0f, -6f, 8f));
        _rig.Harness.StepSeconds(2f);

        Assert.True(_rig.Handler.isOnGround);
        Assert.Equal(1, _rig.Journal.Count("sound planeHit"));
        Assert.Equal([50], _rig.Journal.Haptics.Vibrations);
        Assert.Equal(1, _rig.Journal.Count("event planeHitsGround"));
    }

    [Theory]
    [InlineData(Obstacle.Water, RigidbodyConstraints.FreezePositionZ)]
    [InlineData(Obstacle.Ground, RigidbodyConstraints.FreezeRotationZ)]
    public void A_crashed_body_is_held_along_the_track_in_water_and_kept_from_rolling_on_the_ground(Obstacle obstacle, RigidbodyConstraints expected)
    {
        _rig.PassFly2();

        _rig.DropOnto(obstacle, seconds: 0.5f);

        // Equality covers the whole flags value: the crash must leave this one constraint and no
        // other.
        Assert.Equal(expected, _rig.Body.constraints);
    }

    [Theory]
    [InlineData(Obstacle.Ground, 1, 1)]
    [InlineData(Obstacle.Ground, 0, 0)]
    [InlineData(Obstacle.Water, 1, 1)]
    [InlineData(Obstacle.Water, 0, 0)]
    public void A_crash_vibrates_only_with_haptics_on(Obstacle obstacle, int hapticSetting, int vibrations)
    {
        PreferenceHandler.SaveHaptic(hapticSetting);
        _rig.PassFly2();

        _rig.DropOnto(obstacle);

        // Without this check, the rows that expect no vibration would also pass if the plane had
        // missed the obstacle.
        Assert.True(PlaneController.isPlaneCrashed);
        Assert.Equal(Enumerable.Repeat(50, vibrations), _rig.Journal.Haptics.Vibrations);
    }

    [Fact]
    public void A_crash_stops_the_controller_and_takes_the_flight_widgets_away()
    {
        _rig.PassFly2();
        // Checked before the drop, so that the false values afterwards show a change made by the
        // crash.
        Assert.True(_rig.Controller.enabled);
        Assert.True(_rig.UI.joyStick!.activeSelf);

        _rig.DropOnto(Obstacle.Ground);

        Assert.False(_rig.Controller.enabled);
        Assert.False(_rig.UI.joyStick.activeSelf);
        Assert.False(_rig.UI.joyStickHand!.activeSelf);
        Assert.False(_rig.UI.meter!.activeSelf);
    }
}

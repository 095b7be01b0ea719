/*
 * Exercises ChestTriggerHandler, which places the chest and notices the plane flying through it,
 * and ChestHandler, the panel that grants or declines the reward. The two sides communicate
 * through PreferenceHandler: a decline sets LoseChest, which the next placement consumes, and a
 * pick-up sets ShowChest, which opening the panel clears. EnvironmentChest counts down with claims
 * and with placements at the limit. PlaceChest, FlyInto and Panel build the two sides around one
 * PowerupRig, and static events are counted in fields.
 */
using BaseArchitecture.Variables;
using Skyfling.Game.Tests.PowerUps;

namespace Skyfling.Game.Tests.Chests;

/// <summary>The chest's placement, its pick-up, and the panel's claim and decline, over the real upgrade flow and ad front.</summary>
public sealed class ChestRulesTests : IDisposable
{
    private const int Limit = 1550;
    private const int StartZ = 350;

    private readonly PowerupRig _rig = new();
    private readonly DBInt _position;
    private readonly GameObject _trigger;
    private int _rewardedEvents;
    private int _receivedEvents;

    public ChestRulesTests()
    {
        // One position asset and one trigger serve all the handlers a test creates, so a move made
        // by one placement carries over to the next.
        _position = DataAsset.Create<DBInt>("ChestPosition", v =>
        {
            v.Key = "ChestPosition";
            v.DefaultValue = StartZ;
        });
        _trigger = _rig.Harness.Create("ChestTrigger", go =>
        {
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(10f, 10f, 4f);
            box.isTrigger = true;
        });
        _trigger.tag = ChestTriggerHandler.ChestTag;
        // The events are static and outlive the test instance, so Dispose has to remove these same
        // handlers or they would go on counting for later tests.
        GameEvents.onChestRewarded += CountRewarded;
        GameEvents.onChestReceived += CountReceived;
    }

    public void Dispose()
    {
        GameEvents.onChestRewarded -= CountRewarded;
        GameEvents.onChestReceived -= CountReceived;
        _rig.Dispose();
    }

    /// <summary>
    /// Each list ends at the next level that is one more than a multiple of three: 5 goes through 6
    /// to 7, and 7, already on such a level, goes on to 10. At 46 there is no further look and the
    /// list is empty.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 3, 4 })]
    [InlineData(4, new[] { 5, 6, 7 })]
    [InlineData(5, new[] { 6, 7 })]
    [InlineData(7, new[] { 8, 9, 10 })]
    [InlineData(42, new[] { 43 })]
    [InlineData(44, new[] { 45, 46 })]
    [InlineData(45, new[] { 46 })]
    [InlineData(46, new int[0])]
    public void A_claim_raises_the_plane_one_free_level_at_a_time_to_its_next_look(int level, int[] levels)
    {
        _rig.Plane.currentLevel = level;
        var panel = Panel(_rig.CreateSystem());
        var reached = new List<int>();
        // Reads the level at the moment of each event, so a single jump from 1 to 4 would record
        // one entry instead of 2, 3, 4.
        _rig.PlaneEvent.Handler += _ => reached.Add(_rig.Plane.currentLevel);

        panel.FreeUpgradePlane();

        Assert.Equal(levels, reached);
        // The offer's preview shows the look the claim reaches.
        if (levels.Length > 0) Assert.Equal(ChestRewardPreview.NextLookLevel(level), levels[^1]);
        // The row that gains no level expects the same 300, so this is the untouched balance and
        // the levels cost nothing.
        Assert.Equal(300, _rig.Wallet.totalPrice);
    }

    [Fact]
    public void Each_decline_moves_the_chest_400_metres_further_at_the_next_placement()
    {
        var panel = Panel(_rig.CreateSystem());
        for (int decline = 1; decline <= 2; decline++)
        {
            panel.gameObject.SetActive(true);
            panel.Later();
            // Declining leaves just a mark; the position changes when the next placement reads it
            // and resets it to 0.
            Assert.Equal(1, PreferenceHandler.LoseChest);
            var handler = PlaceChest();
            // The moves add up through the stored position: 350 becomes 750 and then 1150, both
            // still below the limit of 1550.
            Assert.Equal(StartZ + 400 * decline, (int)_trigger.transform.position.Z);
            Assert.Equal(0, PreferenceHandler.LoseChest);
            handler.gameObject.SetActive(false);
        }
        // Placements below the limit leave the count at its starting 3.
        Assert.Equal(3, PreferenceHandler.EnvironmentChest);
    }

    [Fact]
    public void A_chest_past_the_limit_uses_up_an_environment_chest_at_every_placement_and_only_tells_while_some_remain()
    {
        // A stored position equal to the limit is already enough to use up a chest.
        _position.SetValue(Limit);
        var counts = new List<(int Left, int Events)>();
        for (int i = 0; i < 4; i++)
        {
            PlaceChest().gameObject.SetActive(false);
            counts.Add((PreferenceHandler.EnvironmentChest, _rewardedEvents));
        }
        // From 3 the count falls to 2 and 1 with an event each time, then to 0 and -1 in silence.
        // The event depends on what is left after the subtraction, and the count is not held at
        // zero.
        Assert.Equal([(2, 1), (1, 2), (0, 2), (-1, 2)], counts);
    }

    /// <summary>
    /// The second row claims the last chest: the count reaches 0 and no event is raised, although
    /// the reward itself is still granted.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1)]
    [InlineData(1, 0, 0)]
    public void A_claimed_chest_uses_up_one_environment_chest(int before, int after, int events)
    {
        PreferenceHandler.EnvironmentChest = before;
        var panel = Panel(_rig.CreateSystem());
        panel.gameObject.SetActive(true);
        // The ad has to be ready before the claim is pressed, as the next test shows what happens
        // otherwise. The grant is checked after EarnReward reports the video as watched.
        _rig.Mediation.Ready = true;

        panel.RewardWithRaD();
        _rig.EarnReward();

        Assert.Equal((after, events), (PreferenceHandler.EnvironmentChest, _rewardedEvents));
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(4, _rig.Plane.currentLevel);
        Assert.Contains(ChestHandler.GrantedEvent, _rig.Analytics.DesignEvents);
    }

    [Fact]
    public void Without_a_video_the_panel_stays_open_the_toast_shows_and_nothing_is_granted()
    {
        var panel = Panel(_rig.CreateSystem());
        panel.gameObject.SetActive(true);
        _rig.Mediation.Ready = false;

        panel.RewardWithRaD();
        // Leaves a second for a late grant or a second toast to show up before the state is
        // compared.
        _rig.Harness.StepSeconds(1f);

        // In order: the level is still 1, one toast was shown, all 3 chests remain and the panel
        // is open.
        Assert.Equal((1, 1, 3, true), (_rig.Plane.currentLevel, _rig.Toasts, PreferenceHandler.EnvironmentChest, panel.gameObject.activeSelf));
        Assert.Contains(ChestHandler.AdNotLoadedEvent, _rig.Analytics.DesignEvents);
    }

    /// <summary>
    /// Level 42 is the last that earns a mark. Plane type 4 earns none even at level 1, and the
    /// trigger is switched off in all four cases, marked or not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 42, 1, 1)]
    [InlineData(1, 43, 0, 0)]
    [InlineData(4, 1, 0, 0)]
    public void Flying_through_the_chest_marks_it_for_the_next_menu_while_the_plane_is_below_level_43(int planeType, int level, int showChest, int events)
    {
        PreferenceHandler.PlaneType = planeType;
        _rig.Plane.currentLevel = level;
        var plane = PlaceChest();

        FlyInto(plane);

        Assert.Equal((showChest, events, false), (PreferenceHandler.ShowChest, _receivedEvents, _trigger.activeSelf));
    }

    [Fact]
    public void Opening_the_panel_clears_the_mark_hides_the_menu_and_brings_the_claim_button_once_the_chest_has_dropped()
    {
        PreferenceHandler.ShowChest = 1;
        var panel = Panel(_rig.CreateSystem());

        panel.gameObject.SetActive(true);
        // Checked before any time passes, so clearing the mark and hiding the menu belong to the
        // opening itself, while the button has to wait for the drop.
        Assert.Equal((0, false, false), (PreferenceHandler.ShowChest, panel.menu!.activeSelf, panel.chestRewardBtn!.gameObject.activeSelf));
        _rig.Harness.StepSeconds(2.6f);

        Assert.True(panel.chestRewardBtn.gameObject.activeSelf);
        Assert.Equal(ChestHandler.BoxRestPosition, panel.chestBox!.transform.localPosition);
        Assert.True(panel.blueZone!.activeSelf);
    }

    /// <summary>
    /// Level 1 leads to the look at 4 and level 4 to the one at 7. Paint 0 takes material 0 for the
    /// body and 0 + 2 for the rest, and paint 1 takes 1 and 3. Paint 5 lies beyond the four
    /// materials and leaves white. Look 4 lists two parts, which gives the "+2" caption; look 7
    /// lists none, so the caption speaks of paint.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "#101010", "#303030", "+2 NEW PARTS")]
    [InlineData(1, 1, "#202020", "#404040", "+2 NEW PARTS")]
    [InlineData(4, 5, "#FFFFFF", "#FFFFFF", "NEW PAINT")]
    public void The_two_tone_preview_paints_the_body_and_the_rest_for_the_look_the_claim_reaches(int level, int paint, string body, string wings, string caption)
    {
        _rig.Plane.currentLevel = level;
        var parts = PlaneManager.instance!.currentPlane!.AddComponent<PlaneTwoParts>();
        parts.planeUpgrade = _rig.Plane;
        parts.PlaneMaterials.AddRange(new[] { "#101010", "#202020", "#303030", "#404040" }.Select(c => new Material(c, Color.FromHex(c))));
        // The list is indexed by level, so eight entries are needed for index 7 to exist.
        parts.planeParts.AddRange(Enumerable.Range(0, 8).Select(_ => new PlanePartsMeta()));
        parts.planeParts[4].selectedTexture = paint;
        parts.planeParts[4].rewardedPartsList.enableParts.AddRange([new GameObject("Wing"), new GameObject("baseNose")]);
        parts.planeParts[7].selectedTexture = paint;
        var canvas = UIFactory.CreateCanvas("Canvas");
        var card = UIFactory.CreateRect("Preview", canvas.transform).gameObject;
        // Kept inactive until its fields are set, because switching the card on is what paints the
        // picture and writes the caption.
        card.SetActive(false);
        var preview = card.AddComponent<ChestRewardSecondPlane>();
        var picture = UIFactory.CreateRect("Picture", card.transform).gameObject;
        foreach (var name in new[] { "Body", "Wings", "Tail" }) UIFactory.CreateImage(name, picture.transform, color: Color.white);
        preview.partsParent = picture;
        preview.caption = UIFactory.CreateText("Caption", card.transform, "");

        card.SetActive(true);

        Color Of(string name) => picture.transform.Find(name)!.GetComponent<Image>()!.color;
        Assert.Equal((Color.FromHex(body), Color.FromHex(wings), Color.FromHex(wings)), (Of("Body"), Of("Wings"), Of("Tail")));
        Assert.Equal(caption, preview.caption.text);
    }

    /// <summary>
    /// Placement happens while the object is created, so callers can read the chest's position and
    /// the counters straight after this returns.
    /// </summary>
    private ChestTriggerHandler PlaceChest() => _rig.Harness.Create("Plane", go =>
    {
        var handler = go.AddComponent<ChestTriggerHandler>();
        handler.planeOneUpgrade = _rig.Plane;
        handler.chestTrigger = _trigger;
        handler.chestPosition = _position;
        handler.limit = Limit;
    }).GetComponent<ChestTriggerHandler>()!;

    /// <summary>Puts the plane at rest inside the chest's volume and lets physics notice.</summary>
    private void FlyInto(ChestTriggerHandler plane)
    {
        // Gravity is off so that the plane does not fall out of the chest during the five steps.
        // Call this after PlaceChest, since it copies the position the chest was given.
        var body = plane.gameObject.AddComponent<Rigidbody>();
        body.useGravity = false;
        plane.gameObject.AddComponent<SphereCollider>().radius = 0.5f;
        plane.transform.position = _trigger.transform.position;
        _rig.Harness.Step(5);
    }

    private ChestHandler Panel(PowerupUpgradeSystem system)
    {
        var go = _rig.Harness.Create("ChestPanel");
        // The panel reacts to being switched on, so it is put to sleep before the component is
        // added and stays so until a test opens it with its fields filled.
        go.SetActive(false);
        var panel = go.AddComponent<ChestHandler>();
        panel.planeUpgradeSystem = system;
        panel.menu = _rig.Harness.Create("Menu");
        panel.chestBox = new GameObject("ChestBox", go.transform);
        panel.blueZone = new GameObject("BlueZone", go.transform);
        panel.blueZone.SetActive(false);
        var claim = new GameObject("Claim", go.transform);
        panel.chestRewardBtn = claim.AddComponent<Button>();
        claim.SetActive(false);
        return panel;
    }

    private void CountRewarded() => _rewardedEvents++;

    private void CountReceived() => _receivedEvents++;
}

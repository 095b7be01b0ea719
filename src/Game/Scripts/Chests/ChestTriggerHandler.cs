using BaseArchitecture.Variables;

/// <summary>
/// On the plane: places the floating chest for this run and notices when the plane flies through
/// it. A declined chest waits <see cref="DeclinedMove"/> metres further on; a chest at or past
/// <see cref="limit"/> is lost and uses up one environment chest each time the plane is set up.
/// Flying through the chest marks it for the next main menu, unless the chosen plane is already
/// too high for chests.
/// </summary>
public class ChestTriggerHandler : Behaviour
{
    public const string ChestTag = "Chest";

    /// <summary>Metres a declined chest moves down the track.</summary>
    public const int DeclinedMove = 400;

    /// <summary>Planes from this level on earn no chests.</summary>
    public const int NoChestLevel = 43;

    public PowerupMeta? planeOneUpgrade;
    public PowerupMeta? planeTwoUpgrade;
    public PowerupMeta? planeThreeUpgrade;

    /// <summary>The chest's trigger volume in the world.</summary>
    public GameObject? chestTrigger;

    /// <summary>World z of the chest (persistent).</summary>
    public DBInt? chestPosition;

    /// <summary>Chest z at or beyond which the chest counts as lost.</summary>
    public int limit;

    protected override void OnEnable()
    {
        if (chestPosition == null) return;
        if (PreferenceHandler.LoseChest == 1)
        {
            chestPosition.ApplyChange(DeclinedMove);
            PreferenceHandler.LoseChest = 0;
        }
        MoveTrigger();
        if (chestPosition.Value < limit) return;
        int old = PreferenceHandler.EnvironmentChest;
        PreferenceHandler.EnvironmentChest = old - 1;
        if (old >= 1 && old - 1 >= 1) GameEvents.OnChestRewardedInvoke();
        PreferenceHandler.LoseChest = 0;
    }

    /// <summary>Links the chest in the world, for a plane made after the scene (the plane panel builds it), and puts it in place.</summary>
    public void SetChestTrigger(GameObject? trigger)
    {
        chestTrigger = trigger;
        MoveTrigger();
    }

    private void MoveTrigger()
    {
        if (chestTrigger is { } trigger && chestPosition != null)
            trigger.transform.position = trigger.transform.position with { Z = chestPosition.Value };
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ChestTag)) return;
        var upgrade = PreferenceHandler.PlaneType switch
        {
            1 => planeOneUpgrade,
            2 => planeTwoUpgrade,
            3 => planeThreeUpgrade,
            _ => null,
        };
        if (upgrade != null)
        {
            if (upgrade.currentLevel < NoChestLevel)
            {
                PreferenceHandler.ShowChest = 1;
                GameEvents.OnChestReceivedInvoke();
            }
            else
            {
                PreferenceHandler.ShowChest = 0;
            }
        }
        chestTrigger?.SetActive(false);
    }
}

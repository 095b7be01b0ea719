/// <summary>In the scenery: a pile of chests beside the deck shows how many environment chests remain.</summary>
public class ChestEnvironmentHandler : Behaviour
{
    /// <summary>Entry i is shown while i + 1 environment chests remain.</summary>
    public List<GameObject> allChests = new();

    protected override void OnEnable()
    {
        GameEvents.onChestRewarded += EnableEnvironmentChest;
        EnableEnvironmentChest();
    }

    protected override void OnDisable() => GameEvents.onChestRewarded -= EnableEnvironmentChest;

    /// <summary>Handler of <see cref="GameEvents.onChestRewarded"/>.</summary>
    public void EnableEnvironmentChest()
    {
        foreach (var chest in allChests)
            if (chest) chest.SetActive(false);
        int left = PreferenceHandler.EnvironmentChest;
        if (left > 0 && left <= allChests.Count && allChests[left - 1]) allChests[left - 1].SetActive(true);
    }
}

namespace Skyfling.Game.Content.World.LaunchSite;

/// <summary>Effects for the menu's plane: the burst when the plane is swapped, and the charge and burst of a part's first reveal (which each plane carries). All hidden; showing one plays it.</summary>
internal static class ShowcaseEffects
{
    public static void Build(Transform parent, WorldRefs refs)
    {
        var at = WorldLayout.PlaneRestPosition;
        refs.swapBurst = Burst("SwapBurst", at, parent, 70, new ValueRange(3f, 7f), Color.FromHex("#FFF59D"), Color.FromHex("#FFB300"));
    }

    /// <summary>The burst a new part appears with, at <paramref name="position"/>.</summary>
    public static GameObject RevealBurst(Vector3 position, Transform parent) =>
        Burst("UpgradeBurst", position, parent, 120, new ValueRange(5f, 10f), Color.FromHex("#FFFFFF"), Color.FromHex("#40C4FF"));

    private static GameObject Burst(string name, Vector3 position, Transform parent, int count, ValueRange speed, Color from, Color to)
    {
        var go = new GameObject(name, parent);
        go.transform.position = position;
        ParticlePresets.ShowcaseBurst(count, speed, from, to).AddTo(go);
        go.SetActive(false);
        return go;
    }

    /// <summary>Glowing motes rising round the plane while a new part charges up.</summary>
    public static GameObject Charge(string name, Vector3 position, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.transform.SetPositionAndRotation(position + new Vector3(0f, -0.4f, 0f), Quaternion.Euler(-90f, 0f, 0f));
        ParticlePresets.UpgradeCharge.AddTo(go);
        go.SetActive(false);
        return go;
    }
}

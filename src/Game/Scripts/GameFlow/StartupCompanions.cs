/// <summary>
/// Switches its objects on the moment its own object comes on. The start scene puts it beside
/// the sequencer, so the application's services come on as soon as the ad SDK is ready, without
/// the half second each start-up object of the sequencer waits. The objects stay separate roots,
/// so the ones that outlive the scene take only themselves along.
/// </summary>
public sealed class StartupCompanions : Behaviour
{
    /// <summary>Switched on in list order; missing ones are skipped.</summary>
    public List<GameObject> objects = new();

    protected override void OnEnable()
    {
        foreach (var item in objects)
        {
            if (item) item.SetActive(true);
        }
    }
}

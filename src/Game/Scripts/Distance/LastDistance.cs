using BaseArchitecture.Variables;

/// <summary>
/// The best-distance marker in the world: an effect that stands where the best run ended, placed
/// when the component becomes active and again on <see cref="PlaneTriggerHandler.planeIsGrounded"/>
/// (a new best distance). It stays hidden until a best distance greater than 0 exists.
/// </summary>
public sealed class LastDistance : Behaviour
{
    /// <summary>Metres the effect sits below the stored ground height.</summary>
    private const float DepthBelowGround = 10f;

    /// <summary>Metres the effect stands beyond the best distance along the track.</summary>
    private const float AheadOfBest = 3f;

    /// <summary>The marker effect; shown again after each move, which restarts it.</summary>
    public GameObject? particle;

    /// <summary>The best distance in whole metres.</summary>
    public DBInt? Distance;

    /// <summary>The ground height stored with the best distance.</summary>
    public DBFloat? flagYPos;

    public FlagHandling? flagHandling;

    /// <summary>Moves the effect to the best distance; nothing while there is none.</summary>
    public void SetThePositionOfParticle()
    {
        if (Distance == null || Distance.GetValue() <= 0 || particle == null) return;
        particle.SetActive(false);
        var local = particle.transform.localPosition;
        float height = flagYPos?.GetValue() ?? 0f;
        particle.transform.localPosition = new Vector3(local.X, height - DepthBelowGround, Distance.GetValue() + AheadOfBest);
        particle.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (flagHandling == null) flagHandling = FindObjectOfType<FlagHandling>();
        SetThePositionOfParticle();
        PlaneTriggerHandler.planeIsGrounded += SetThePositionOfParticle;
    }

    protected override void OnDisable() => PlaneTriggerHandler.planeIsGrounded -= SetThePositionOfParticle;
}

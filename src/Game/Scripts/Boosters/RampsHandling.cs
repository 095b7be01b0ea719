/// <summary>
/// On the track: the take-off ramp follows the slingshot's level. Below level
/// <see cref="LargeRampLevel"/> only the small ramp and its trigger are out; from it on the large
/// ramp stands over the small one and the large trigger takes over.
/// </summary>
public class RampsHandling : Behaviour
{
    public const int LargeRampLevel = 4;

    public GameObject? rampTriggerSmall;
    public GameObject? rampTriggerLarge;
    public GameObject? rampSmall;
    public GameObject? rampLarge;

    /// <summary>The slingshot's definition; its level picks the ramp.</summary>
    public SlingShotRewards? slingShotRewards;

    protected override void OnEnable()
    {
        GameEvents.onRampAction += SlingShotRamp;
        SlingShotRamp();
    }

    protected override void OnDisable() => GameEvents.onRampAction -= SlingShotRamp;

    /// <summary>Handler of <see cref="GameEvents.onRampAction"/>, raised after each slingshot upgrade.</summary>
    public void SlingShotRamp()
    {
        rampSmall?.SetActive(true);
        bool large = (slingShotRewards?.currentLevel ?? 0) >= LargeRampLevel;
        rampLarge?.SetActive(large);
        rampTriggerSmall?.SetActive(!large);
        rampTriggerLarge?.SetActive(large);
    }
}

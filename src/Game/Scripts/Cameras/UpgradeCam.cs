using System.Collections;

/// <summary>
/// On a plane part that is revealed with a close-up. The first time the part becomes active on
/// this installation the menu steps aside, the close-up shot comes on, a charge effect plays, the
/// part appears with a burst and the menu comes back (with the defaults 1 s + 2 s + 1 s). Every
/// later activation just shows the part. The "first time" is remembered in the preference store
/// under the object's name followed by "_FirstTime".
/// </summary>
public sealed class UpgradeCam : Behaviour
{
    private const string FirstTimeSuffix = "_FirstTime";

    /// <summary>A part of this name changes only its colour: its renderer is left as it is.</summary>
    private const string ColourOnlyPartName = "colorChange";

    /// <summary>A part drawn in its own colours holds its model in a child of this name.</summary>
    private const string ModelChildName = "Model";

    private bool _revealing;

    /// <summary>The close-up shot's object.</summary>
    public GameObject? virtualCamera;

    /// <summary>The charge effect.</summary>
    public GameObject? particle1;

    /// <summary>The burst effect.</summary>
    public GameObject? particle2;

    /// <summary>The preference key of this part's close-up; set on activation.</summary>
    public string partKey = "";

    /// <summary>Seconds the close-up holds before the charge starts.</summary>
    public float cameraMovementDelay = 1f;

    /// <summary>Seconds the charge lasts; 0 charges silently.</summary>
    public float particleDelay = 2f;

    /// <summary>Seconds from the burst until control returns.</summary>
    public float enableUIDelay = 1f;

    public void CheckFirstTime()
    {
        if (!Prefs.HasKey(partKey))
        {
            UI?.DisableUIForVisualUpgrade();
            virtualCamera?.SetActive(true);
            Prefs.SetInt(partKey, 1);
            Prefs.Save();
            _revealing = true;
            StartRoutine(DisableTheCame());
        }
        else
        {
            virtualCamera?.SetActive(false);
            ShowPart();
        }
    }

    public IEnumerator DisableTheCame()
    {
        yield return Wait.Seconds(cameraMovementDelay);
        particle1?.SetActive(true);
        if (particleDelay != 0f) SoundManager.OnPlaySound?.Invoke("TierUpgradeCharge");
        yield return Wait.Seconds(particleDelay);
        particle1?.SetActive(false);
        particle2?.SetActive(true);
        SoundManager.OnPlaySound?.Invoke("Explosion1");
        ShowPart();
        yield return Wait.Seconds(enableUIDelay);
        EndReveal();
    }

    protected override void OnEnable()
    {
        partKey = gameObject.name + FirstTimeSuffix;
        CheckFirstTime();
    }

    /// <summary>
    /// A part switched off mid-reveal (its plane swapped away) must not leave the menu hidden
    /// behind a close-up; the reveal counts as seen.
    /// </summary>
    protected override void OnDisable()
    {
        if (!_revealing) return;
        particle1?.SetActive(false);
        EndReveal();
    }

    private static UIManager? UI => UIManager.instance is { IsDestroyed: false } ui ? ui : null;

    private void EndReveal()
    {
        _revealing = false;
        particle2?.SetActive(false);
        virtualCamera?.SetActive(false);
        UI?.EnableUIForVisualUpgrade();
    }

    /// <summary>The renderer a close-up shows: the part's own, or that of the model it holds.</summary>
    public static Renderer? PartRenderer(GameObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.TryGetComponent<Renderer>(out var own)) return own;
        return part.transform.Find(ModelChildName)?.GetComponent<Renderer>();
    }

    private void ShowPart()
    {
        if (gameObject.name == ColourOnlyPartName) return;
        if (PartRenderer(gameObject) is { } partRenderer) partRenderer.enabled = true;
    }
}

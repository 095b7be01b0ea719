/// <summary>How far along the course the plane is, as a filled bar, a slider and a whole percentage; it stops moving and steps aside once the plane has crashed.</summary>
public class ProgressBar : Behaviour
{
    public GameObject? plane;
    public Transform? startPoint;
    public Transform? targetPoint;
    public Image? fillerImg;
    public Text? percentageText;
    public Slider? planeImg;

    // Made with the scene: a flight makes no garbage here.
    private readonly NumberLabels _percentTexts = NumberLabels.Of("%", 100);
    private int _shownPercent = -1;

    /// <summary>The HUD may be built before the player picks a plane: it follows the one flying.</summary>
    protected override void OnEnable()
    {
        if (PlaneManager.instance?.currentPlane is { IsDestroyed: false } flying) plane = flying;
    }

    protected override void Update()
    {
        if (PlaneController.isPlaneCrashed)
        {
            // Frozen from the crash on; out of the way of the run's distance, which rises to this row at the end.
            gameObject.SetActive(false);
            return;
        }
        if (plane == null || startPoint == null || targetPoint == null) return;
        var start = startPoint.position;
        float course = Vector3.Distance(start, targetPoint.position);
        if (course <= 0f) return;
        float p = MathF.Min(Vector3.Distance(start, plane.transform.position) / course, 1f) * 100f;
        // The text changes every 30 m or so, only then.
        if (percentageText != null && (int)p != _shownPercent)
        {
            _shownPercent = (int)p;
            percentageText.text = _percentTexts.For(_shownPercent);
        }
        if (fillerImg != null) fillerImg.fillAmount = p / 100f;
        if (planeImg != null) planeImg.value = p / 100f;
    }
}

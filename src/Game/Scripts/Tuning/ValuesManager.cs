using System.Globalization;

/// <summary>
/// The developer tuning panel: plus and minus buttons for the plane's launch force bound, pitch
/// threshold, rotation rate, steering and drag. Each press changes the live value, shows it and
/// stores it; what was stored is applied again half a second after the panel's component comes
/// on. Only stored values are applied: a value never tuned keeps the game's own.
/// </summary>
public sealed class ValuesManager : Behaviour
{
    public const float DelaySeconds = 0.5f;
    public const float HandlingStep = 2f;
    public const float ThresholdStep = 0.05f;
    public const float DragStep = 0.05f;

    public PlaneUpgradeData? planeUpgradeData;

    public Text? maxForceText;
    public Text? yThreshHoldText;
    public Text? planeRotationText;
    public Text? horizontalTiltText;
    public Text? verticalTiltText;
    public Text? dragText;

    /// <summary>The panel with the plus and minus buttons.</summary>
    public GameObject? panelGo;

    public bool showHide;

    /// <summary>The plane's body, found when the stored values are applied.</summary>
    public Rigidbody? planeRB;

    public void DelayToSetValue()
    {
        if (planeUpgradeData != null)
        {
            var data = planeUpgradeData;
            // Stored values only: the defaults of the keys are not this game's handling.
            if (PreferenceStoreManager.HasSetting(PreferenceStoreManager.MaxForceKey)) data.slingshotForce = PreferenceStoreManager.PlaneMaxForce;
            if (PreferenceStoreManager.HasSetting(PreferenceStoreManager.YThreshHoldKey)) data.yRotationThreshold = PreferenceStoreManager.PlaneYThreshHold;
            if (PreferenceStoreManager.HasSetting(PreferenceStoreManager.PlaneRotationKey)) data.planeRotation = PreferenceStoreManager.PlaneRotationValue;
            if (PreferenceStoreManager.HasSetting(PreferenceStoreManager.HorizontalTiltKey)) data.horizontalTilt = PreferenceStoreManager.PlaneHorizontalForce;
            if (PreferenceStoreManager.HasSetting(PreferenceStoreManager.VerticalTiltKey)) data.verticalTilt = PreferenceStoreManager.PlaneVerticalForce;
            ShowHandling();
        }
        // The flight controller stays switched off until controlled flight, so a switched-off one counts.
        planeRB = FindObjectsOfType<PlaneController>(includeInactive: true).FirstOrDefault(c => c.gameObject.activeInHierarchy)?.GetComponent<Rigidbody>();
        SetDefaultDrag();
    }

    /// <summary>The plane takes the stored drag (its own when none is stored), and the label shows it.</summary>
    public void SetDefaultDrag()
    {
        if (planeRB == null) return;
        if (PreferenceStoreManager.HasSetting(PreferenceStoreManager.DragKey)) planeRB.drag = PreferenceStoreManager.PlaneDrag;
        Show(dragText, planeRB.drag);
    }

    public void OnPress_PlusMaxForce() => StepHandling(ref Data.slingshotForce, HandlingStep, maxForceText, v => PreferenceStoreManager.PlaneMaxForce = v);
    public void OnPress_MinusMaxForce() => StepHandling(ref Data.slingshotForce, -HandlingStep, maxForceText, v => PreferenceStoreManager.PlaneMaxForce = v);
    public void OnPress_PlusPlaneRotation() => StepHandling(ref Data.planeRotation, HandlingStep, planeRotationText, v => PreferenceStoreManager.PlaneRotationValue = v);
    public void OnPress_MinusPlaneRotation() => StepHandling(ref Data.planeRotation, -HandlingStep, planeRotationText, v => PreferenceStoreManager.PlaneRotationValue = v);
    public void OnPress_PlusHorizontalTilt() => StepHandling(ref Data.horizontalTilt, HandlingStep, horizontalTiltText, v => PreferenceStoreManager.PlaneHorizontalForce = v);
    public void OnPress_MinusHorizontalTilt() => StepHandling(ref Data.horizontalTilt, -HandlingStep, horizontalTiltText, v => PreferenceStoreManager.PlaneHorizontalForce = v);
    public void OnPress_PlusVerticalTilt() => StepHandling(ref Data.verticalTilt, HandlingStep, verticalTiltText, v => PreferenceStoreManager.PlaneVerticalForce = v);
    public void OnPress_MinusVerticalTilt() => StepHandling(ref Data.verticalTilt, -HandlingStep, verticalTiltText, v => PreferenceStoreManager.PlaneVerticalForce = v);

    public void OnPress_PlusYThreshHold() => StepThreshold(ThresholdStep);
    public void OnPress_MinusYThreshHold() => StepThreshold(-ThresholdStep);

    public void OnPress_PlusDrag() => StepDrag(DragStep);
    public void OnPress_MinusDrag() => StepDrag(-DragStep);

    public void OnPress_ShowHide()
    {
        showHide = !showHide;
        panelGo?.SetActive(showHide);
    }

    protected override void OnEnable() => Invoke(nameof(DelayToSetValue), DelaySeconds);

    private PlaneUpgradeData Data => planeUpgradeData ?? throw new InvalidOperationException("The tuning panel has no upgrade values to tune.");

    private static void StepHandling(ref float field, float step, Text? label, Action<int> store)
    {
        field += step;
        Show(label, field);
        store((int)field);
    }

    private void StepThreshold(float step)
    {
        Data.yRotationThreshold += step;
        Show(yThreshHoldText, Data.yRotationThreshold);
        PreferenceStoreManager.PlaneYThreshHold = Data.yRotationThreshold;
    }

    private void StepDrag(float step)
    {
        if (planeRB == null) return;
        // A body's drag is never negative.
        planeRB.drag = MathF.Max(0f, planeRB.drag + step);
        PreferenceStoreManager.PlaneDrag = planeRB.drag;
        Show(dragText, PreferenceStoreManager.PlaneDrag);
    }

    private void ShowHandling()
    {
        var data = planeUpgradeData!;
        Show(maxForceText, data.slingshotForce);
        Show(yThreshHoldText, data.yRotationThreshold);
        Show(planeRotationText, data.planeRotation);
        Show(horizontalTiltText, data.horizontalTilt);
        Show(verticalTiltText, data.verticalTilt);
    }

    private static void Show(Text? label, float value)
    {
        if (label != null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}

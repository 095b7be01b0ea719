/*
 * Builds two debug panels under one canvas and wires their buttons and sliders to the components
 * that do the work. Build makes the camera panel first, then the tuning panel, whose Camera button
 * calls into the first. Both follow one pattern: a full-screen root carries the component, and an
 * inner box holds the visible controls and is handed to that component as its panel object. Row
 * and SliderRow lay out the repeated lines and return what the component needs in order to show or
 * read a value. No tuning value is changed here; the code only creates objects, copies starting
 * values and connects handlers.
 */
namespace Skyfling.Game.Content.UI;

/// <summary>
/// The two developer panels of the game scene, hidden from players: the handling tuning panel
/// (<see cref="ValuesManager"/>, shown by F2 or <c>--tuning</c>) and, opened from it, the camera
/// tuning panel (<see cref="Settings"/>) over the smooth camera rig's menu view.
/// </summary>
public static class DeveloperPanelsBuilder
{
    public const string TuningName = "DevTuning";
    public const string CameraTuningName = "CameraTuning";

    private static readonly Color CardColor = new(0.05f, 0.06f, 0.1f, 0.9f);
    private static readonly Color StepColor = Color.FromHex("#546E7A");

    /// <summary>
    /// Both null checks run before any object is created, so a bad call leaves nothing half built
    /// on the canvas. The openAtStart flag reaches the tuning panel only.
    /// </summary>
    public static (ValuesManager Tuning, Settings Camera) Build(Transform canvas, GameAssets assets, SmoothCameraRigBuilder.Rig rig, bool openAtStart)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(rig);
        // The camera panel has to exist first, because the tuning panel binds a button to its
        // SettingsClicked method.
        var camera = BuildCameraPanel(canvas, rig);
        var tuning = BuildTuningPanel(canvas, assets.UpgradeValues, camera, openAtStart);
        return (tuning, camera);
    }

    private static ValuesManager BuildTuningPanel(Transform canvas, PlaneUpgradeData values, Settings camera, bool openAtStart)
    {
        var root = UIKit.FullScreen(TuningName, canvas);
        var manager = root.gameObject.AddComponent<ValuesManager>();
        // The key component sits on the root, not on the inner panel that gets switched off below,
        // so hiding the panel does not deactivate the component that listens for the key.
        root.gameObject.AddComponent<DeveloperPanelKey>().panel = manager;
        manager.planeUpgradeData = values;

        var panel = UIKit.Box("Panel", root, new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(1040f, 900f));
        UIKit.Card("Card", panel, new Vector2(1040f, 900f), CardColor, Vector2.Zero);
        UIKit.Label("Title", panel, "TUNING (F2)", 60, UIKit.Gold, new Vector2(700f, 90f), new Vector2(0f, 390f));
        // Each row passes its minus and plus handlers and stores the returned value label on the
        // manager. Rows are 110 apart and 90 tall, which leaves a gap of 20; the last one, at
        // -270, ends at -315, just above the bottom buttons, whose top edge is at -330. Another
        // row needs a taller panel or a tighter step.
        manager.maxForceText = Row(panel, "Launch force", 280f, manager.OnPress_MinusMaxForce, manager.OnPress_PlusMaxForce);
        manager.yThreshHoldText = Row(panel, "Pitch threshold", 170f, manager.OnPress_MinusYThreshHold, manager.OnPress_PlusYThreshHold);
        manager.planeRotationText = Row(panel, "Rotation rate", 60f, manager.OnPress_MinusPlaneRotation, manager.OnPress_PlusPlaneRotation);
        manager.horizontalTiltText = Row(panel, "Sideways steer", -50f, manager.OnPress_MinusHorizontalTilt, manager.OnPress_PlusHorizontalTilt);
        manager.verticalTiltText = Row(panel, "Vertical steer", -160f, manager.OnPress_MinusVerticalTilt, manager.OnPress_PlusVerticalTilt);
        manager.dragText = Row(panel, "Drag", -270f, manager.OnPress_MinusDrag, manager.OnPress_PlusDrag);
        var cameraButton = UIKit.Button("CameraTuningButton", panel, "Camera", new Vector2(300f, 100f), UIKit.ButtonBlue, 48);
        cameraButton.rectTransform.anchoredPosition = new Vector2(-180f, -380f);
        cameraButton.onClick.AddListener(camera.SettingsClicked);
        var close = UIKit.Button("CloseButton", panel, "Close", new Vector2(300f, 100f), StepColor, 48);
        close.rectTransform.anchoredPosition = new Vector2(180f, -380f);
        close.onClick.AddListener(manager.OnPress_ShowHide);

        manager.panelGo = panel.gameObject;
        // The flag and the panel's active state are set from the same argument and must agree, or
        // the first toggle would start from the wrong state.
        manager.showHide = openAtStart;
        panel.gameObject.SetActive(openAtStart);
        return manager;
    }

    private static Settings BuildCameraPanel(Transform canvas, SmoothCameraRigBuilder.Rig rig)
    {
        var root = UIKit.FullScreen(CameraTuningName, canvas);
        var settings = root.gameObject.AddComponent<Settings>();
        var state = rig.MenuState;
        settings.cameraState = state;
        settings.lens = rig.Lens;
        // The defaults are read from the menu state once, while building, so later changes to that
        // state do not move them. The height default is the Z offset, which is why its slider is
        // headed "Distance" and has a negative range, -20 to -2.
        settings.defaultHeight = state.posOffset.Z;
        settings.defaultRotation = state.lookOffset.X;
        settings.defaultZoom = state.targetFOV;
        settings.defaultEnemyState = true;
        // The object behind the "enemies" field is the world's scenery. It is looked up by name,
        // so World and its Scenery child must exist before this runs; if either is missing the
        // field is null and building carries on.
        settings.enemies = GameObject.Find("World")?.transform.Find("Scenery")?.gameObject;

        var panel = UIKit.Box("Panel", root, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1040f, 760f));
        UIKit.Card("Card", panel, new Vector2(1040f, 760f), CardColor, Vector2.Zero);
        UIKit.Label("Title", panel, "CAMERA", 56, UIKit.Gold, new Vector2(600f, 80f), new Vector2(0f, 330f));
        settings.heightSlider = SliderRow(panel, "Distance", 230f, -20f, -2f);
        settings.rotationSlider = SliderRow(panel, "Pitch", 120f, 0f, 90f);
        settings.zoomSlider = SliderRow(panel, "Field of view", 10f, 20f, 90f);
        settings.orthoCameraSlider = SliderRow(panel, "Ortho size", -100f, 1f, 20f);

        // Four buttons, 230 wide, stand 250 apart from -375 to 375. This one and the projection
        // button start with empty text and hand their inner label to the settings component, so a
        // fixed caption below each says what it controls.
        var scenery = UIKit.Button("SceneryButton", panel, "", new Vector2(230f, 100f), UIKit.ButtonBlue, 44);
        scenery.rectTransform.anchoredPosition = new Vector2(-375f, -230f);
        scenery.onClick.AddListener(settings.SetEnemiesStatus);
        settings.enemyButtonTExt = scenery.GetComponentInChildren<Text>();
        UIKit.Label("SceneryLabel", panel, "Scenery", 32, UIKit.SoftWhite, new Vector2(230f, 50f), new Vector2(-375f, -305f));
        var mode = UIKit.Button("ProjectionButton", panel, "", new Vector2(230f, 100f), UIKit.ButtonBlue, 44);
        mode.rectTransform.anchoredPosition = new Vector2(-125f, -230f);
        mode.onClick.AddListener(settings.SetCamera);
        settings.changeCameraButtonText = mode.GetComponentInChildren<Text>();
        UIKit.Label("ProjectionLabel", panel, "Projection", 32, UIKit.SoftWhite, new Vector2(230f, 50f), new Vector2(-125f, -305f));
        var reset = UIKit.Button("ResetButton", panel, "Reset", new Vector2(230f, 100f), StepColor, 44);
        reset.rectTransform.anchoredPosition = new Vector2(125f, -230f);
        reset.onClick.AddListener(settings.Reset);
        var close = UIKit.Button("CloseButton", panel, "Close", new Vector2(230f, 100f), StepColor, 44);
        close.rectTransform.anchoredPosition = new Vector2(375f, -230f);
        close.onClick.AddListener(settings.DisableSettings);
        var view = UIKit.Button("ViewButton", panel, "View", new Vector2(230f, 80f), UIKit.ButtonBlue, 40);
        view.rectTransform.anchoredPosition = new Vector2(375f, 330f);
        var cycler = view.gameObject.AddComponent<RigViewCycler>();
        // The cycler is given the rig's camera, whereas the sliders' defaults come from the menu
        // state alone.
        cycler.rig = rig.Camera;
        cycler.label = UIKit.Label("ViewName", panel, "", 30, UIKit.SoftWhite, new Vector2(300f, 50f), new Vector2(-375f, 330f));
        view.onClick.AddListener(cycler.OnPress_NextView);
        settings.settingsPannel = panel.gameObject;
        return settings;
    }

    /// <summary>A row of a name, minus, the value and plus; returns the value's label.</summary>
    private static Text Row(Transform panel, string name, float y, Action minus, Action plus)
    {
        // The name also prefixes the object names, as in "DragMinus", so it must differ between
        // rows for them to stay distinct. Across the row, minus spans 35 to 145, the value 145 to
        // 345 and plus 345 to 455, so they touch without overlapping.
        var label = UIKit.Label(name + "Label", panel, name, 48, Color.white, new Vector2(440f, 90f), new Vector2(-270f, y));
        label.alignment = TextAnchor.MiddleLeft;
        var down = UIKit.Button(name + "Minus", panel, "-", new Vector2(110f, 90f), StepColor, 64);
        down.rectTransform.anchoredPosition = new Vector2(90f, y);
        down.onClick.AddListener(minus);
        var value = UIKit.Label(name + "Value", panel, "", 48, UIKit.Gold, new Vector2(200f, 90f), new Vector2(245f, y));
        var up = UIKit.Button(name + "Plus", panel, "+", new Vector2(110f, 90f), StepColor, 64);
        up.rectTransform.anchoredPosition = new Vector2(400f, y);
        up.onClick.AddListener(plus);
        return value;
    }

    /// <summary>
    /// Builds a heading, slider and value label, and joins them with a binder on the slider's own
    /// object. Both labels start empty; the heading text goes to the binder instead of the label.
    /// </summary>
    private static SliderBinder SliderRow(Transform panel, string heading, float y, float min, float max)
    {
        var title = UIKit.Label(heading + "Heading", panel, "", 40, Color.white, new Vector2(300f, 80f), new Vector2(-330f, y));
        title.alignment = TextAnchor.MiddleLeft;
        var value = UIKit.Label(heading + "Value", panel, "", 40, UIKit.Gold, new Vector2(160f, 80f), new Vector2(410f, y));
        var slider = UIFactory.CreateSlider(heading + "Slider", panel, new Vector2(460f, 50f), UIKit.Gold);
        slider.rectTransform.anchoredPosition = new Vector2(80f, y);
        slider.minValue = min;
        slider.maxValue = max;
        var binder = slider.gameObject.AddComponent<SliderBinder>();
        binder.Heading = heading;
        binder.sliderHeading = title;
        binder.sliderText = value;
        return binder;
    }
}

using BaseArchitecture.Hud;
using BaseArchitecture.UI;

namespace Skyfling.Game.Content.Flow;

/// <summary>
/// The flight's HUD: one header bar that slides down at the launch with the pause control in the
/// top left corner (where the back button was before the launch; P and a gamepad's start press it) and, under the coin counter,
/// the progress along the course from the slingshot to the course's end, with its percentage.
/// Made when the flight starts, so it finds the plane and the course in the game scene then.
/// </summary>
public static class FlightHudBuilder
{
    public const string PauseButtonName = "PauseButton";
    public const string ProgressName = "CourseProgress";

    private const int SortingOrder = 20;
    private static readonly Vector2 TrackSize = new(620f, 34f);

    public static GameObject Build(GameFlowAssets flow)
    {
        var canvas = UIFactory.CreateCanvas("FlightHud", SortingOrder);
        canvas.gameObject.AddComponent<AddMainCameraToCanvas>().Canvas = canvas;
        var hud = canvas.gameObject.AddComponent<GameHud>();

        var strip = UIKit.Box("Header", canvas.transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1080f, 330f));
        var header = strip.gameObject.AddComponent<GameHudHeader>();
        header.GameHudConfig = flow.HudSlide;
        header.RectTransform = strip;

        var pause = UIKit.Button(PauseButtonName, strip, "II", new Vector2(140f, 140f), UIKit.ButtonBlue, 64);
        UIKit.Place(pause.rectTransform, new Vector2(0f, 1f), new Vector2(40f, -40f));
        FlowWiring.Opener(pause, flow.Machine, flow.ToQuitLevel);
        pause.gameObject.AddComponent<PauseKeyBinding>();

        BuildProgress(strip);
        hud.Header = header;
        hud.GameHudBars = [header];
        var runEnd = canvas.gameObject.AddComponent<FlightHudAtRunEnd>();
        runEnd.Hud = hud;
        runEnd.Pause = pause;
        return canvas.gameObject;
    }

    private static void BuildProgress(RectTransform strip)
    {
        var box = UIKit.Box(ProgressName, strip, new Vector2(0.5f, 1f), new Vector2(-40f, -210f), TrackSize + new Vector2(0f, 60f));
        var track = UIFactory.CreateImage("Track", box, SpriteFactory.gradientBar, new Color(0.1f, 0.14f, 0.3f, 0.75f), TrackSize + new Vector2(16f, 16f));
        track.raycastTarget = false;
        var fill = UIFactory.CreateImage("Fill", track.transform, null, UIKit.Gold, TrackSize);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        // The marker rides along the track as a slider's handle: it shows where the plane is.
        var markerArea = UIFactory.CreateRect("Marker", track.transform, TrackSize);
        var marker = UIKit.Picture("Plane", markerArea, SpriteFactory.arrow, new Vector2(70f, 70f), Vector2.Zero, Color.white);
        marker.transform.localRotation = Quaternion.Euler(0f, 0f, -90f);
        marker.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        marker.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        var slider = markerArea.gameObject.AddComponent<Slider>();
        slider.handleRect = marker.rectTransform;
        slider.interactable = false;

        var percent = UIKit.Label("Percent", box, "0%", 46, Color.white, new Vector2(140f, 60f), new Vector2(TrackSize.X / 2f + 90f, 0f), outline: 4f);
        var progress = box.gameObject.AddComponent<ProgressBar>();
        progress.plane = PlaneManager.instance?.currentPlane;
        progress.startPoint = EngineObject.FindObjectOfType<PlaneForceSystem>()?.InitialPosition;
        progress.targetPoint = EngineObject.FindObjectOfType<GameEnd>()?.transform;
        progress.fillerImg = fill;
        progress.percentageText = percent;
        progress.planeImg = slider;
    }
}

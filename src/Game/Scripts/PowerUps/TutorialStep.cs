/// <summary>One step of the upgrade tutorial: the button to press, the canvas that lifts it above the overlay, and its pointing hand.</summary>
[Serializable]
public sealed class TutorialStep
{
    public Canvas? buttonCanvas;

    public Button? button;

    public GameObject? handTutorial;
}

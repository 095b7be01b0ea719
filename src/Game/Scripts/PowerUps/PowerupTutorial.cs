/// <summary>
/// Walks a player who has bought no upgrade by the third main-menu visit through the upgrade
/// buttons: the screen dims, one button at a time is lifted above the dim with a pointing hand,
/// and pressing it (which also runs its upgrade) moves on. Progress is the preference
/// <see cref="PreferenceHandler.PowerupTutorial"/> (k: step k − 1 is next; 4 or more: over), so an
/// interrupted tutorial resumes where it stopped; an upgrade bought on the second visit ends it
/// before it starts.
/// </summary>
public sealed class PowerupTutorial : Behaviour
{
    /// <summary>The one menu visit (by <see cref="PreferenceHandler.SessionCount"/>) that shows the tutorial.</summary>
    public const int TutorialSession = 2;

    /// <summary>Progress from which the tutorial is over.</summary>
    public const int Finished = 4;

    private const int BelowOverlay = -1;
    private const int AboveOverlay = 5;

    private readonly HashSet<TutorialStep> _listening = [];

    /// <summary>The dimming overlay.</summary>
    public GameObject? tutorialOverlay;

    /// <summary>The steps in order.</summary>
    public List<TutorialStep> tutorialSteps = new();

    /// <summary>Shows the step the stored progress points at, or ends the tutorial when none is due.</summary>
    public void EnablePowerupTutorial()
    {
        int index = PreferenceHandler.PowerupTutorial - 1;
        if (PreferenceHandler.SessionCount == TutorialSession && PreferenceHandler.PowerupTutorial < Finished && index >= 0 && index < tutorialSteps.Count)
            ShowTutorialStep(index);
        else
            EndTutorial();
    }

    public void ShowTutorialStep(int stepIndex)
    {
        DisableButtonOverlay();
        var step = tutorialSteps[stepIndex];
        if (step.buttonCanvas != null) step.buttonCanvas.sortingOrder = AboveOverlay;
        step.handTutorial?.SetActive(true);
        tutorialOverlay?.SetActive(true);
        // Once per step: a menu shown again must not make one press count twice.
        if (step.button == null || !_listening.Add(step)) return;
        step.button.onClick.AddListener(() =>
        {
            PreferenceHandler.PowerupTutorial += 1;
            step.handTutorial?.SetActive(false);
            EnablePowerupTutorial();
        });
    }

    /// <summary>Every step's button drops below the overlay.</summary>
    public void DisableButtonOverlay()
    {
        foreach (var step in tutorialSteps)
        {
            if (step.buttonCanvas == null) continue;
            step.buttonCanvas.overrideSorting = true;
            step.buttonCanvas.sortingOrder = BelowOverlay;
        }
    }

    public void EndTutorial()
    {
        tutorialOverlay?.SetActive(false);
        foreach (var step in tutorialSteps)
        {
            if (step.buttonCanvas != null) step.buttonCanvas.overrideSorting = false;
            step.handTutorial?.SetActive(false);
        }
    }

    /// <summary>The step whose hand shows, or null outside the tutorial.</summary>
    public TutorialStep? CurrentStep() =>
        tutorialOverlay is { activeInHierarchy: true } ? tutorialSteps.FirstOrDefault(s => s.handTutorial is { activeInHierarchy: true }) : null;

    protected override void OnEnable() => EnablePowerupTutorial();
}

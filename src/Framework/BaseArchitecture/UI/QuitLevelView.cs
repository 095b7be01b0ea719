/*
 * Turns the shared flags into what the prompt shows and into the reason it closes with. Each
 * enable fills in the level number and the decorations before the buttons start listening; disable
 * removes the same listeners. Neither button leaves the level itself: a press only has the view
 * state raise its close event with a reason.
 */
using BaseArchitecture.Variables;

namespace BaseArchitecture.UI;

/// <summary>
/// Asks whether to leave the running level: back stays in it, quit gives it up. Its texts and
/// decorations are worked out afresh every time it shows.
/// </summary>
public class QuitLevelView : Behaviour
{
    public const string LevelFormat = "LEVEL {0}";
    public const string ProgressOnly = "You will lose your progress!";
    public const string LifeAndProgress = "You will lose a life and your progress!";

    public Button? BackButton;
    public Button? QuitButton;
    public UIViewState? QuitLevelState;
    public Text? LevelNumberText;
    public Text? DescriptionText;
    public DBInt? GameLevel;
    public Bool? DailyChallengeHasStarted;
    public Bool? WasDCStartedFromFSP;
    public Bool? IsInfiniteLivesBoostActive;
    public DBInt? CompletedCascadeIndex;
    public Int? CurrentCascadeIndex;
    public Bool? SideHeartsHidden;
    public GameObject? HeartObject;
    public GameObject? FailPlantObject;
    public GameObject? QuitButtonBrokenHeartObject;
    public GameObject? QuitButtonInfiniteHeartObject;
    public GameObject? LeftHeart;
    public GameObject? RightHeart;

    /// <summary>The heart-break animation; runs only while the side hearts show.</summary>
    public Behaviour? HeartBreakAnimator;

    protected override void OnEnable()
    {
        SetupLevelNumber();
        SetupDescription();
        BackButton?.onClick.AddListener(BackButtonPressed);
        QuitButton?.onClick.AddListener(QuitButtonPressed);
    }

    protected override void OnDisable()
    {
        BackButton?.onClick.RemoveListener(BackButtonPressed);
        QuitButton?.onClick.RemoveListener(QuitButtonPressed);
    }

    public void BackButtonPressed() => QuitLevelState?.CloseView(UICloseReasons.ResumeGame);

    public void QuitButtonPressed()
    {
        // Three outcomes: a normal level resets both cascade indexes and closes with Game; a daily
        // challenge closes with Home, or with Game when WasDCStartedFromFSP is set.
        if (IsSet(DailyChallengeHasStarted))
        {
            if (!IsSet(WasDCStartedFromFSP))
            {
                QuitLevelState?.CloseView(UICloseReasons.Home);
                return;
            }
            // Used up before closing, so handlers of the close event already read false. IsSet has
            // just proved the reference is not null.
            WasDCStartedFromFSP!.SetValue(false);
        }
        else
        {
            // Both resets come before the close event, so its handlers read 0; the completed index
            // is also saved at once.
            CurrentCascadeIndex?.SetValue(0);
            CompletedCascadeIndex?.SetValue(0);
        }
        QuitLevelState?.CloseView(UICloseReasons.Game);
    }

    private void SetupLevelNumber()
    {
        if (LevelNumberText == null) return;
        if (IsSet(DailyChallengeHasStarted))
        {
            LevelNumberText.gameObject.SetActive(false);
            return;
        }
        LevelNumberText.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelFormat, GameLevel?.GetValue() ?? 0);
    }

    private void SetupDescription()
    {
        bool infinite = IsSet(IsInfiniteLivesBoostActive);
        // An unassigned flag counts as not hidden, so the side hearts show.
        bool sideHearts = !IsSet(SideHeartsHidden);
        // The plant needs both flags: with infinite lives in a normal level it stays hidden, and
        // so does the heart.
        FailPlantObject?.SetActive(infinite && IsSet(DailyChallengeHasStarted));
        HeartObject?.SetActive(!infinite);
        LeftHeart?.SetActive(sideHearts);
        RightHeart?.SetActive(sideHearts);
        if (HeartBreakAnimator != null) HeartBreakAnimator.enabled = sideHearts;
        QuitButtonBrokenHeartObject?.SetActive(!infinite);
        QuitButtonInfiniteHeartObject?.SetActive(infinite);
        if (DescriptionText != null) DescriptionText.text = infinite ? ProgressOnly : LifeAndProgress;
    }

    /// <summary>
    /// An unassigned flag reads as false.
    /// </summary>
    private static bool IsSet(Bool? flag) => flag != null && flag.Value;
}

/*
 * Builds pop-up screens in code and returns each one's root GameObject. A builder asks
 * ScreenKit.Frame for the root and a card, gives the view component its data, then places title,
 * text and buttons on the card. The four prompts are framed with UiPanelInAndOut, add their view
 * to the root and give it a UIViewState; the two end-of-level screens use the view itself as the
 * frame's type and give it a GameEvent instead. The class keeps no state between calls, so every
 * object a view needs later must be stored in the view's fields.
 */
using BaseArchitecture.Events;
using BaseArchitecture.UI;
using BaseArchitecture.Variables;

namespace Skyfling.Game.Content.Screens;

/// <summary>
/// The flow's pop-up screens, built as their templates: the resume prompt, the quit-game and
/// quit-level questions, the rating prompt and the two end-of-level views. Each builder wires the
/// screen to the state asset it reports its closing to.
/// </summary>
public static class ScreenTemplates
{
    public const string ResumeTitle = "PAUSED";
    public const string ResumeText = "Welcome back! Your game is waiting.";
    public const string QuitGameTitle = "QUIT GAME?";
    public const string QuitGameText = "Your progress is saved.\nCome back soon!";
    /// <summary>
    /// Same wording as ResumeTitle but a separate constant, so either screen's title can change
    /// alone.
    /// </summary>
    public const string QuitLevelTitle = "PAUSED";
    public const string RateTitle = "ENJOYING IT?";
    public const string RateText = "Tell us what you think of the game!";
    public const string LevelCompleteTitle = "LEVEL COMPLETE!";
    public const string LevelFailTitle = "LEVEL FAILED";

    /// <summary>Names of the controls, for the bot and the tests.</summary>
    public const string ContinueButton = "Continue";
    public const string HomeButton = "Home";
    /// <summary>
    /// Control names are independent of captions: this one reads STAY in QuitGame and LATER in
    /// RateUs, so rewording a button leaves its name intact.
    /// </summary>
    public const string CloseButton = "Close";
    public const string QuitButton = "Quit";
    public const string BackButton = "Back";
    public const string RateButton = "Rate";
    public const string NextButton = "Next";

    public static GameObject ResumeGame(UIViewState state, UIConfig slide)
    {
        var (root, _, card) = ScreenKit.Frame<UiPanelInAndOut>("ResumeGameView", slide, new Vector2(880f, 760f));
        var view = root.AddComponent<ResumeGameView>();
        view.ResumeGameViewState = state;
        ScreenKit.Title(card, ResumeTitle, 250f);
        ScreenKit.Body(card, ResumeText, 90f);
        // The clicks are bound here to the view's own methods; the other builders only store their
        // buttons in view fields and add no listener.
        ScreenKit.Action(ContinueButton, card, "CONTINUE", UIKit.PlayGreen, new Vector2(0f, -90f)).onClick.AddListener(view.ContinueGame);
        ScreenKit.Action(HomeButton, card, "HOME", UIKit.ButtonBlue, new Vector2(0f, -270f)).onClick.AddListener(view.GotoHome);
        return root;
    }

    public static GameObject QuitGame(UIViewState state, UIConfig slide)
    {
        var (root, _, card) = ScreenKit.Frame<UiPanelInAndOut>("QuitGameView", slide, new Vector2(880f, 760f));
        var view = root.AddComponent<QuitGameView>();
        view.QuitViewState = state;
        ScreenKit.Title(card, QuitGameTitle, 250f);
        ScreenKit.Body(card, QuitGameText, 90f);
        view.QuitButton = ScreenKit.Action(QuitButton, card, "QUIT", ScreenKit.QuitRed, new Vector2(0f, -90f));
        view.CloseButton = ScreenKit.Action(CloseButton, card, "STAY", UIKit.PlayGreen, new Vector2(0f, -270f));
        return root;
    }

    /// <param name="level">The level number the view shows; none where the rules hide it.</param>
    /// <param name="quitLabel">What the quit control says: what quitting leads to under <paramref name="rules"/>.</param>
    public static GameObject QuitLevel(UIViewState state, UIConfig slide, DBInt? level, QuitLevelRules rules, string quitLabel)
    {
        var (root, _, card) = ScreenKit.Frame<UiPanelInAndOut>("QuitLevelView", slide, new Vector2(880f, 980f));
        var view = root.AddComponent<QuitLevelView>();
        view.QuitLevelState = state;
        // May be null, as the parameter is nullable; it is passed on unchecked.
        view.GameLevel = level;
        // Rules are handed over field by field, so a rule added to QuitLevelRules reaches the view
        // only through another line here.
        view.DailyChallengeHasStarted = rules.DailyChallengeHasStarted;
        view.WasDCStartedFromFSP = rules.WasDCStartedFromFSP;
        view.IsInfiniteLivesBoostActive = rules.IsInfiniteLivesBoostActive;
        view.CompletedCascadeIndex = rules.CompletedCascadeIndex;
        view.CurrentCascadeIndex = rules.CurrentCascadeIndex;
        view.SideHeartsHidden = rules.SideHeartsHidden;
        ScreenKit.Title(card, QuitLevelTitle, 370f);
        // The caption is fixed starting text; the level number is not read here.
        view.LevelNumberText = UIKit.Label("LevelNumber", card, "LEVEL 1", 58, Color.white, new Vector2(700f, 80f), new Vector2(0f, 270f));

        var hearts = UIKit.Box("Hearts", card, new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(600f, 200f));
        // A centred pivot makes the 600 by 200 box straddle its position, covering 20 to 220
        // vertically on the card, and the hearts are placed relative to it.
        hearts.pivot = new Vector2(0.5f, 0.5f);
        view.HeartObject = Heart("Heart", hearts, 170f, Vector2.Zero, ScreenKit.QuitRed);
        // Shares the centre spot with HeartObject. Both are built whatever the rules say, and this
        // builder does not choose between them.
        view.FailPlantObject = Heart("FailPlant", hearts, 150f, Vector2.Zero, UIKit.PlayGreen);
        view.LeftHeart = Heart("LeftHeart", hearts, 90f, new Vector2(-190f, -20f), ScreenKit.QuitRed);
        view.RightHeart = Heart("RightHeart", hearts, 90f, new Vector2(190f, -20f), ScreenKit.QuitRed);
        // Needs HeartObject to exist already, so it must stay below the line that creates it. The
        // side hearts are not part of this loop.
        view.HeartBreakAnimator = UIKit.Loop(view.HeartObject, TweenAnimationType.Scale, 0.85f, 0.45f, Skyfling.Engine.Tweening.Ease.InOutSine);

        // Starts empty, and the view gets the label to write to; the last argument names the
        // object.
        view.DescriptionText = ScreenKit.Body(card, "", -40f, "Description");
        view.QuitButton = ScreenKit.Action(QuitButton, card, quitLabel, ScreenKit.QuitRed, new Vector2(0f, -210f));
        // Parented to the quit button, so the button has to be created first and the badge moves
        // with it. The infinite heart takes the same spot, 220 left of centre.
        view.QuitButtonBrokenHeartObject = Heart("BrokenHeart", view.QuitButton.rectTransform, 70f, new Vector2(-220f, 0f), Color.white);
        view.QuitButtonInfiniteHeartObject = Heart("InfiniteHeart", view.QuitButton.rectTransform, 70f, new Vector2(-220f, 0f), UIKit.Gold);
        view.BackButton = ScreenKit.Action(BackButton, card, "RESUME", UIKit.PlayGreen, new Vector2(0f, -390f));
        return root;
    }

    public static GameObject RateUs(UIViewState state, UIConfig slide)
    {
        var (root, _, card) = ScreenKit.Frame<UiPanelInAndOut>("RateUsView", slide, new Vector2(880f, 820f));
        var view = root.AddComponent<RateUsView>();
        view.RateUsState = state;
        ScreenKit.Title(card, RateTitle, 280f);
        // Five stars centred on the card: i = 0 to 4 gives x = -280, -140, 0, 140, 280, and a
        // width of 120 leaves gaps of 20. They are plain pictures that the view gets no reference
        // to.
        for (int i = 0; i < 5; i++) UIKit.Picture($"Star{i}", card, SpriteFactory.star, new Vector2(120f, 120f), new Vector2(-280f + 140f * i, 140f), UIKit.Gold);
        ScreenKit.Body(card, RateText, 10f);
        view.RateUsButton = ScreenKit.Action(RateButton, card, "RATE", UIKit.PlayGreen, new Vector2(0f, -150f));
        view.CloseButton = ScreenKit.Action(CloseButton, card, "LATER", UIKit.ButtonBlue, new Vector2(0f, -320f));
        return root;
    }

    public static GameObject LevelComplete(UIConfig slide, GameEvent gotoMainMenu, Int level)
    {
        // Frame already returns the LevelCompleteView here, so adding the component again would
        // give the root a second one.
        var (root, view, card) = ScreenKit.Frame<LevelCompleteView>("LevelCompleteView", slide, new Vector2(880f, 760f));
        view.GotoMainMenu = gotoMainMenu;
        // Set for this screen only; LevelFail passes no particle name.
        view.celebrationParticle = CelebrationBurst.TemplateName;
        ScreenKit.Title(card, LevelCompleteTitle, 250f);
        // The count is fixed at three and does not reflect a result; x runs -180, 0, 180.
        for (int i = 0; i < 3; i++) UIKit.Picture($"Star{i}", card, SpriteFactory.star, new Vector2(150f, 150f), new Vector2(-180f + 180f * i, 80f), UIKit.Gold);
        LevelLine(card, level, -50f);
        view.NextButton = ScreenKit.Action(NextButton, card, "NEXT", UIKit.PlayGreen, new Vector2(0f, -230f));
        return root;
    }

    public static GameObject LevelFail(UIConfig slide, GameEvent gotoMainMenu, Int level)
    {
        var (root, view, card) = ScreenKit.Frame<LevelFailView>("LevelFailView", slide, new Vector2(880f, 760f));
        view.GotoMainMenu = gotoMainMenu;
        ScreenKit.Title(card, LevelFailTitle, 250f).color = Color.FromHex("#FF8A65");
        // The returned object is dropped because this badge is mere decoration, unlike the hearts
        // in QuitLevel.
        Heart("BrokenHeart", card, 170f, new Vector2(0f, 80f), ScreenKit.QuitRed);
        LevelLine(card, level, -50f);
        // Carries the same control name as the button in LevelComplete, so one lookup name fits
        // both endings.
        view.NextButton = ScreenKit.Action(NextButton, card, "NEXT", UIKit.ButtonBlue, new Vector2(0f, -230f));
        return root;
    }

    private static void LevelLine(RectTransform card, Int level, float y)
    {
        // Created empty because the HudLevelDisplay added below is given both this label and the
        // level variable, which keeps number formatting out of the builders.
        var text = UIKit.Label("Level", card, "", 54, Color.white, new Vector2(700f, 80f), new Vector2(0f, y));
        var display = text.gameObject.AddComponent<BaseArchitecture.Hud.HudLevelDisplay>();
        display._levelNumberText = text;
        display.GameLevel = level;
    }

    /// <summary>A round badge standing for a life.</summary>
    private static GameObject Heart(string name, Transform parent, float size, Vector2 position, Color color)
    {
        // Every badge uses this same circle, so a heart, plant or broken heart differs only in
        // name, size, place and colour.
        var heart = UIKit.Picture(name, parent, SpriteFactory.circle, new Vector2(size, size), position, color);
        // A child of the badge, so it moves, scales and hides with it. Its size is 60 percent of
        // the badge: 102 for a badge of 170.
        UIKit.Picture("Shine", heart.transform, SpriteFactory.star, new Vector2(size * 0.6f, size * 0.6f), Vector2.Zero, new Color(1f, 1f, 1f, 0.85f));
        return heart.gameObject;
    }
}

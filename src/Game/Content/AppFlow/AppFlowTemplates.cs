/*
 * Builds in code the objects that the app-flow scenario loads by path. RegisterAll ties each path
 * to a factory that closes over one AppFlowAssets, and an object is built when its factory runs,
 * not at registration. The builders wire no part directly to another: they meet through the
 * events, transitions and state machine held in those shared assets. A button press moves the
 * machine or raises an event, and a view's close event comes back to a handler on the flow
 * controller. Registration therefore has to come before the splash state loads the controller and
 * the spawner.
 */
using BaseArchitecture.Application;
using BaseArchitecture.Events;
using BaseArchitecture.Hud;
using BaseArchitecture.UI;
using Corvane.Application;

namespace Skyfling.Game.Content.AppFlow;

/// <summary>
/// The templates the app-flow scenario's states make: the flow controller and the view spawner
/// (wired to every view's close event), the main-menu view, the opening view, the settings box,
/// the in-game HUD and the shared pop-up screens.
/// </summary>
public static class AppFlowTemplates
{
    public const string MainMenuView = "AppFlow/MainMenuView";
    public const string OpenView = "AppFlow/OpenView";
    public const string LevelCompleteView = "AppFlow/LevelCompleteView";
    public const string LevelFailView = "AppFlow/LevelFailView";
    public const string QuitGameView = "AppFlow/QuitGameView";
    public const string QuitLevelView = "AppFlow/QuitLevelView";
    public const string RateUsView = "AppFlow/RateUsView";
    public const string ResumeGameView = "AppFlow/ResumeGameView";
    public const string SettingsBoxView = "AppFlow/SettingsBoxView";
    public const string GameHud = "AppFlow/GameHud";

    public const string MenuTitle = "SKYFLING";
    public const string PlayButton = "Play";
    public const string InfoButton = "MenuHelp";
    public const string RateButton = "MenuRate";
    public const string SettingsButtonName = "MenuSettings";
    public const string QuitButton = "MenuQuit";
    public const string PauseButton = "Pause";
    public const string WinButton = "Win";
    public const string LoseButton = "Lose";
    public const string OpenViewTitle = "HOW TO PLAY";
    public const string OpenViewText = "Pull the plane back in the slingshot,\nlet go, and steer it as far as it flies!";

    public static void RegisterAll(AppFlowAssets assets)
    {
        // SplashState fixes these two paths, and GameFlowTemplates registers its own controller
        // and spawner under the same ones, so what a load yields depends on which flow has
        // registered.
        Resources.Register(SplashState.APPLICATION_FLOW_CONTROLLER_PATH, () => FlowController(assets));
        Resources.Register(SplashState.UI_SPAWNER_PATH, () => Spawner(assets));
        Resources.Register(MainMenuView, () => MainMenu(assets));
        Resources.Register(OpenView, () => Opening(assets));
        Resources.Register(SettingsBoxView, () => SettingsBox(assets));
        Resources.Register(GameHud, () => AppFlowHud.Build(assets));
        CelebrationBurst.Register();
        Resources.Register(LevelCompleteView, () => ScreenTemplates.LevelComplete(assets.PanelSlide, assets.GotoMainMenu, assets.GameLevel));
        Resources.Register(LevelFailView, () => ScreenTemplates.LevelFail(assets.PanelSlide, assets.GotoMainMenu, assets.GameLevel));
        Resources.Register(QuitGameView, () => ScreenTemplates.QuitGame(assets.QuitGame, assets.PanelSlide));
        // This flow has numbered levels, so the screen receives GameLevel and a RESTART label; the
        // game's own flow passes null and a different label to the same builder.
        Resources.Register(QuitLevelView, () => ScreenTemplates.QuitLevel(assets.QuitLevel, assets.PanelSlide, assets.GameLevel, assets.QuitLevelRules, "RESTART"));
        Resources.Register(RateUsView, () => ScreenTemplates.RateUs(assets.RateUs, assets.PanelSlide));
        Resources.Register(ResumeGameView, () => ScreenTemplates.ResumeGame(assets.ResumeGame, assets.PanelSlide));
    }

    /// <summary>The controller, with a listener per view close event bound to the handler for that view.</summary>
    private static GameObject FlowController(AppFlowAssets assets)
    {
        var go = new GameObject("ApplicationFlowController");
        var controller = go.AddComponent<ApplicationFlowController>();
        controller.StateMachine = assets.Machine;
        controller.MainMenuTransition = assets.ToMainMenu;
        controller.GameStateTransition = assets.ToGame;
        controller.GameLevel = assets.GameLevel;
        controller.GotoMainMenu = assets.GotoMainMenu;
        controller.GotoGame = assets.GotoGame;
        // The opening view's close event is handed to the controller itself, unlike the other
        // close events, which are bound to handlers further down.
        controller.OpenViewClose = assets.OpenViewClose;
        controller.AppPausedTime = assets.AppPausedTime;
        // The HUD's level-complete event reaches the controller, which counts the level and opens the view.
        var completed = go.AddComponent<GameEventListener>();
        completed.GameEvent = assets.ShowLevelComplete;
        completed.OnGameEventEvent += controller.OnLevelComplete;
        // Each Bind puts the link on this same object, so the handlers belong to the controller
        // made with them. A new view with a close event needs its own line here, or closing it
        // will not reach the controller.
        FlowWiring.Bind(go, assets.LevelEndClose, controller.OnLevelFailViewClose);
        FlowWiring.Bind(go, assets.QuitGameClose, controller.OnCloseQuitGameView);
        FlowWiring.Bind(go, assets.QuitLevelClose, controller.OnQuitLevelViewClose);
        FlowWiring.Bind(go, assets.RateUsClose, controller.OnAppRatingViewClose);
        FlowWiring.Bind(go, assets.ResumeGameClose, controller.OnResumeGameViewClose);
        FlowWiring.Bind(go, assets.SettingsBoxClose, controller.OnSettingBoxViewClose);
        return go;
    }

    private static GameObject Spawner(AppFlowAssets assets)
    {
        var go = new GameObject("UISpawner");
        var spawner = go.AddComponent<UISpawner>();
        spawner.StateMachine = assets.Machine;
        // The opening and level-fail views are opened from events the spawner is given.
        // Level-complete gets only its transition here, because its event goes to the controller
        // first, which must count the level before the view appears.
        spawner.ShowOpenView = assets.ShowOpenView;
        spawner.ShowLevelFail = assets.ShowLevelFail;
        spawner.OpenViewTransition = assets.ToOpenView;
        spawner.LevelCompleteTransition = assets.ToLevelComplete;
        spawner.LevelFailTransition = assets.ToLevelFail;
        spawner.ResumeGameViewOnAppResumeTransition = assets.ToResumeGame;
        // Passing the Game state ties the prompt to play: AppResumed brings up the resume view
        // during a game, not over the menu.
        FlowWiring.ResumePrompt(spawner, assets.AppResumed, assets.Machine, assets.Game);
        return go;
    }

    private static GameObject MainMenu(AppFlowAssets assets)
    {
        var canvas = UIFactory.CreateCanvas("MainMenuView", ScreenKit.SortingOrder);
        var panel = UIKit.FullScreen("Panel", canvas.transform);
        var view = canvas.gameObject.AddComponent<MainMenuView>();
        view.UIPanelConfig = assets.PanelSlide;
        view.UIPanel = panel;
        view.MainMenuState = assets.MainMenu;

        var title = UIKit.Label("Title", panel, MenuTitle, 170, UIKit.Gold, new Vector2(1000f, 220f), Vector2.Zero, outline: 8f);
        UIKit.Place(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -200f));
        title.outlineColor = UIKit.GoldOutline;
        // The text starts empty because HudLevelDisplay, given this label and GameLevel just
        // below, supplies the number.
        var level = UIKit.Label("Level", panel, "", 64, Color.white, new Vector2(600f, 90f), Vector2.Zero);
        UIKit.Place(level.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -440f));
        var display = level.gameObject.AddComponent<HudLevelDisplay>();
        display._levelNumberText = level;
        display.GameLevel = assets.GameLevel;

        view.PlayButton = UIKit.Button(PlayButton, panel, "PLAY", new Vector2(620f, 170f), UIKit.PlayGreen, 74);
        UIKit.Place(view.PlayButton.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 600f));
        // Set after Place so that this pivot is the one that stays. With the pivot in the centre,
        // the position marks the button's middle: 170 high at 600 above the bottom edge, it spans
        // 515 to 685.
        view.PlayButton.rectTransform.pivot = new Vector2(0.5f, 0.5f);

        // Four buttons 230 wide stand 250 apart, at -375, -125, 125 and 375, which leaves gaps of
        // 20. The outer edges fall at 375 + 115 = 490 either side, just inside the row's half
        // width of 500, so a fifth button needs new spacing.
        var row = UIKit.Box("Row", panel, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(1000f, 160f));
        // Help raises the event that the spawner holds along with ToOpenView, whereas rate and
        // quit hand their transition to an opener on the machine.
        RowButton(InfoButton, row, "HELP", -375f).onClick.AddListener(assets.ShowOpenView.Invoke);
        var rate = RowButton(RateButton, row, "RATE", -125f);
        FlowWiring.Opener(rate, assets.Machine, assets.ToRateUs);
        // The settings control opens its box through the settings event, a tenth of a second after the press.
        var settings = RowButton(SettingsButtonName, row, "SETTINGS", 125f);
        var settingsButton = settings.gameObject.AddComponent<SettingsButton>();
        settingsButton.Button = settings;
        settingsButton.SettingsEvent = assets.SettingsEvent;
        // With onClick off, the press alone does not open the box; the opener waits for
        // SettingsEvent. Leaving it on would give the box two triggers, one at the press and one
        // at the event.
        FlowWiring.Opener(settings, assets.Machine, assets.ToSettingsBox, onClick: false).OpenOn = assets.SettingsEvent;
        var quit = RowButton(QuitButton, row, "QUIT", 375f, ScreenKit.QuitRed);
        FlowWiring.Opener(quit, assets.Machine, assets.ToQuitGame);
        return canvas.gameObject;
    }

    private static GameObject Opening(AppFlowAssets assets)
    {
        // Offsets run down the card from its middle: title at 260, hand at 80, text at -90 and
        // button at -270, within a half height of 390. Longer text needs these moved or a taller
        // card.
        var (root, view, card) = ScreenKit.Frame<OPenView>("OpenView", assets.PanelSlide, new Vector2(900f, 780f));
        view.OpenViewState = assets.OpenView;
        ScreenKit.Title(card, OpenViewTitle, 260f);
        UIKit.Picture("Hand", card, SpriteFactory.hand, new Vector2(180f, 180f), new Vector2(0f, 80f));
        ScreenKit.Body(card, OpenViewText, -90f);
        view.CloseButton = ScreenKit.Action(ScreenTemplates.CloseButton, card, "GOT IT", UIKit.PlayGreen, new Vector2(0f, -270f));
        return root;
    }

    private static GameObject SettingsBox(AppFlowAssets assets)
    {
        var (root, view, card) = ScreenKit.Frame<SettingsBoxView>("SettingsBoxView", assets.PanelSlide, new Vector2(880f, 700f));
        view.SettingsBoxState = assets.SettingsBox;
        // The low-memory banner on the start screen reads this same variable, so the choice made
        // in this box governs whether the banner may show.
        view.MemoryDebuggerEnabled = assets.MemoryDebuggerEnabled;
        ScreenKit.Title(card, "SETTINGS", 230f);
        // The global:: prefix is required: in an expression, the plain name SettingsBoxView means
        // the string constant of this class, which hides the view type. As a type argument, as in
        // the Frame call above, the name still finds the type.
        view.MemoryNoticeButton = ScreenKit.Action("MemoryNotice", card, global::SettingsBoxView.NoticeOff, UIKit.ButtonBlue, new Vector2(0f, 40f), 720f);
        // Takes the first Text found on the button or below it, so the caption must remain the
        // first one if the button gains more text.
        view.MemoryNoticeLabel = view.MemoryNoticeButton.GetComponentInChildren<Text>();
        view.CloseButton = ScreenKit.Action(ScreenTemplates.CloseButton, card, "CLOSE", UIKit.PlayGreen, new Vector2(0f, -200f));
        return root;
    }

    /// <summary>
    /// Leaving out the colour gives the standard blue; only quit passes its own. The position is
    /// set after creation, with y at 0 to keep the buttons on one line.
    /// </summary>
    private static Button RowButton(string name, RectTransform row, string label, float x, Color? color = null)
    {
        var button = UIKit.Button(name, row, label, new Vector2(230f, 140f), color ?? UIKit.ButtonBlue, 44);
        button.rectTransform.anchoredPosition = new Vector2(x, 0f);
        return button;
    }
}

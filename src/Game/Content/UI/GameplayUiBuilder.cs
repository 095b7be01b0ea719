namespace Skyfling.Game.Content.UI;

/// <summary>
/// The game scene's canvas and its UI manager, wired the way the scene file would: back to front
/// the pre-launch overlay, the in-flight speedometer, the end-of-run displays, the joystick, the
/// main menu with its upgrade buttons, the gameplay buttons, then the reward screen, the coin
/// counter and the two notices on top. The main menu shows as the scene starts; everything else
/// waits for the UI manager and the run to show it.
/// </summary>
public static class GameplayUiBuilder
{
    public const string CanvasName = "GameCanvas";

    public static GameplayUi Build(GameAssets assets, GameplayUiBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(bindings);
        var canvas = UIFactory.CreateCanvas(CanvasName);
        canvas.gameObject.AddComponent<AddMainCameraToCanvas>().Canvas = canvas;
        var root = canvas.transform;
        var game = bindings.GameManager;

        float canvasHeight = Screen.height / canvas.GetComponent<CanvasScaler>()!.ScaleFactorFor(Screen.width, Screen.height);
        var hud = GameplayHudBuilder.Build(root, bindings.DragHint, canvasHeight, game.ReturnToMainMenu, bindings.OnBoost);
        var speedometer = SpeedometerBuilder.Build(root);
        var runEnd = RunEndBuilder.Build(root, assets.UpgradeValues, assets.Powerups.IncomeMultiplier);
        var controls = FlightControlsBuilder.Build(root);
        var coins = CoinCounterBuilder.Build(root);
        var (mainMenu, upgradeDock) = MainMenuBuilder.Build(root, game.StartGame);
        var upgrades = UpgradeButtonsBuilder.Build(upgradeDock, assets.Powerups, assets.Wallet, assets.UpgradeValues, coins);
        upgrades.System.rewardedSlingshotParts = bindings.SlingshotStages;
        var planePanel = PlanePanelBuilder.Build(mainMenu.transform, assets, upgrades.Plane, bindings.SwapBurst);
        PowerupTutorialBuilder.Build(mainMenu, upgrades.Slingshot.powerUpBtn, upgrades.Plane.powerUpBtn, upgrades.Income.powerUpBtn);
        mainMenu.AddComponent<RateUsPanelSpawner>();
        planePanel.boosterUiHandler = BoosterCardBuilder.Build(mainMenu.transform);
        // Drawn over the panels below them, so they stay pressable.
        hud.BackButton.transform.SetAsLastSibling();
        hud.BoosterButton.transform.SetAsLastSibling();
        var reward = RewardScreenBuilder.Build(root, coins, assets.RunDistance, assets.Wallet, assets.UpgradeValues, game, assets.BestDistance);
        // Over the reward screen's dim: the player watches the total count up as the coins land.
        coins.transform.parent!.SetAsLastSibling();
        var settings = SettingsPanelBuilder.Build(root, assets.Links.PrivacyPolicy);
        var chest = ChestPanelBuilder.Build(root, mainMenu, upgrades.System);
        var chestFound = ChestPanelBuilder.BuildNotice(root);
        var noVideo = NoticeBuilder.BuildNoVideoToast(root);
        var noInternet = NoticeBuilder.BuildNoInternetPanel(root);

        var ui = canvas.gameObject.AddComponent<UIManager>();
        ui.coins = coins;
        ui.distanceText = hud.DistanceText;
        ui.gainCoins = runEnd.GainCoins;
        ui.newRecord = runEnd.NewRecord;
        ui.noInternetPanel = noInternet;
        ui.releasePlaneUI = speedometer.ReleasePlaneUI;
        ui.mainmenu = mainMenu;
        ui.planeSwap = planePanel.showPlaneBtn;
        ui.meter = speedometer.Dial;
        ui.noAds = noVideo;
        ui.reward = reward.gameObject;
        ui.backBtn = hud.BackButton;
        ui.holdback = hud.Holdback;
        ui.boosterButton = hud.BoosterButton.gameObject;
        ui.joyStick = controls.Joystick.gameObject;
        ui.joyStickHand = controls.JoystickHand;
        ui.dragTutorial = hud.DragTutorial;
        ui.engImageMultiplierSection = runEnd.IncomeBanner.gameObject;
        ui.coinsAnim = runEnd.CoinsAnim;
        ui.economyManager = assets.Wallet;
        ui.settingsPanel = settings.gameObject;
        ui.boosterUpgrade = planePanel.boosterUiHandler.gameObject;
        ui.chest = chest.gameObject;
        ui.receivedChest = chestFound;
        SettingsPanelBuilder.BuildOpenButton(mainMenu.transform, ui.OpenSettings);
        controls.TutorialDone.onClick.AddListener(ui.OnJoystickTutorialCompleted);
        return new GameplayUi(ui, speedometer, controls, reward, canvas);
    }
}

using Skyfling.Engine.Testing;
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.UI;

/// <summary>
/// A game-scene UI built in code: a UI manager over plain panels, the main menu up and every
/// other panel hidden as the scene starts, a wallet, an optional plane manager with a plane of a
/// chosen level, and the test doubles of the outside services. Set preferences before
/// <see cref="Build"/>: the manager reads some of them on its first frame.
/// </summary>
internal sealed class UIFixture : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    public UIFixture()
    {
        Wallet = DataAsset.Create<EconomyManager>("Wallet");
        Services = TestServices.RegisterAll();
    }

    public HeadlessHarness Harness => _sandbox.Harness;

    public PrefsSandbox Sandbox => _sandbox;

    public EconomyManager Wallet { get; }

    /// <summary>The outside services' doubles, registered.</summary>
    public TestServices Services { get; }

    public FakeNetworkReachability Network => Services.Network;

    public UIManager UI { get; private set; } = null!;

    public Text Coins => UI.coins!;

    public GameObject MainMenu => UI.mainmenu!;

    public GameObject BackBtn => UI.backBtn!;

    public GameObject Holdback => UI.holdback!;

    public GameObject BoosterButton => UI.boosterButton!;

    public GameObject ReleasePlaneUI => UI.releasePlaneUI!;

    public GameObject NoInternetPanel => UI.noInternetPanel!;

    public GameObject NoAds => UI.noAds!;

    /// <summary>Gives the scene a plane manager whose current plane has <paramref name="level"/>.</summary>
    public PlaneUpgrade WithPlane(int level)
    {
        var upgrade = DataAsset.Create<PlaneUpgrade>("Plane_1");
        upgrade.currentLevel = level;
        Harness.Create("PlaneManager", go =>
        {
            var plane = new GameObject("Plane_1", go.transform);
            plane.AddComponent<PlanePowerUps>().planeUpgradeRef = upgrade;
            go.AddComponent<PlaneManager>().currentPlane = plane;
        });
        return upgrade;
    }

    /// <summary>
    /// Builds the UI; it wakes (and shows the wallet's total) once <paramref name="configure"/> has
    /// run, and starts on the next frame.
    /// </summary>
    public UIManager Build(Action<UIManager>? configure = null)
    {
        Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            var ui = go.AddComponent<UIManager>();
            var t = go.transform;
            ui.coins = UIFactory.CreateText("Coins", t, "0");
            ui.distanceText = UIFactory.CreateText("DistanceText", t, "0 m");
            ui.gainCoins = UIFactory.CreateText("GainCoins", t, "0");
            ui.mainmenu = Panel("MainMenu", t, active: true);
            ui.newRecord = Panel("NewRecord", t);
            ui.noInternetPanel = Panel("NoInternetPanel", t);
            ui.releasePlaneUI = Panel("ReleasePlaneUI", t);
            ui.settingsPanel = Panel("SettingsPanel", t);
            ui.receivedChest = Panel("ReceivedChest", t);
            ui.meter = Panel("Meter", t);
            ui.noAds = Panel("NoAds", t);
            ui.noAds.AddComponent<AutoHidePanel>();
            ui.boosterUpgrade = Panel("BoosterUpgrade", t);
            ui.reward = Panel("Reward", t);
            ui.chest = Panel("Chest", t);
            ui.backBtn = Panel("BackBtn", t);
            ui.planeSwap = Panel("PlaneSwap", t);
            ui.holdback = Panel("Holdback", t);
            ui.boosterButton = Panel("BoosterButton", t);
            ui.joyStick = Panel("JoyStick", t);
            ui.joyStickHand = Panel("JoyStickHand", t);
            ui.dragTutorial = Panel("DragTutorial", t);
            ui.engImageMultiplierSection = Panel("EngImageMultiplierSection", t);
            ui.coinsAnim = Panel("CoinsAnim", t);
            ui.economyManager = Wallet;
            configure?.Invoke(ui);
            UI = ui;
        });
        return UI;
    }

    /// <summary>The texts the coin counter shows, one per change, from now over <paramref name="seconds"/>.</summary>
    public List<string> RecordCoinTexts(float seconds)
    {
        var shown = new List<string> { Coins.text };
        int frames = (int)MathF.Ceiling(seconds / Harness.FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            Harness.Step();
            if (shown[^1] != Coins.text) shown.Add(Coins.text);
        }
        return shown;
    }

    public void Dispose() => _sandbox.Dispose();

    private static GameObject Panel(string name, Transform parent, bool active = false)
    {
        var panel = UIFactory.CreateRect(name, parent).gameObject;
        panel.SetActive(active);
        return panel;
    }
}

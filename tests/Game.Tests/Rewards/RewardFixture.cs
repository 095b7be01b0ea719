using BaseArchitecture.Variables;
using Skyfling.Engine.Testing;
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Rewards;

/// <summary>
/// A reward screen at the end of a run in a loaded "Gameplay" scene, built by hand from plain
/// objects: both panels with their button groups, a pointer the test places, four highlights with
/// labels, a wallet (300 coins), a game manager, a scripted ad front, recorded analytics and a
/// fly-in over a pile of 20 icons. The tween components are stand-ins on their own objects, so a test moves the pointer
/// itself. Counts the reloads of "Gameplay" and the <see cref="PreferenceHandler.SessionCount"/>
/// each one saw. Set the session count before <see cref="Show"/>.
/// </summary>
internal sealed class RewardFixture : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();

    public RewardFixture(float incomeMultiplier = 1f, int distance = 100)
    {
        ServiceRegistry.Register<IAnalytics>(Analytics);
        Wallet = DataAsset.Create<EconomyManager>("Wallet");
        Upgrades = DataAsset.Create<PlaneUpgradeData>("PlaneUpgradeData");
        Upgrades.incomeMultiplier = incomeMultiplier;
        Distance = DataAsset.Create<Int>("distance", d => d.DefaultValue = distance);
        SceneManager.Register("Gameplay", _ => GameplayBuilds++);
        // The reload is built ahead while the screen shows; its objects wake, and see the count, when it takes over.
        SceneManager.sceneLoaded += (_, _) => SessionCountsAtReload.Add(PreferenceHandler.SessionCount);
        SceneManager.LoadScene("Gameplay");
        Harness.Step();
        SessionCountsAtReload.Clear();
        GameplayBuilds = 0;
        Ads = Harness.Create("Ads", go => go.AddComponent<ScriptedAds>()).GetComponent<ScriptedAds>()!;
        GameManager = Harness.Create("GameManager", go => go.AddComponent<GameManager>()).GetComponent<GameManager>()!;
        Harness.Step();
        // What the game scene reported before the run ended is not the screen's.
        Analytics.Events.Clear();
    }

    public HeadlessHarness Harness => _sandbox.Harness;

    public EconomyManager Wallet { get; }

    public PlaneUpgradeData Upgrades { get; }

    public Int Distance { get; }

    public ScriptedAds Ads { get; }

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>One entry per reload of "Gameplay" after the first load: the session count the new scene saw when it took over.</summary>
    public List<int> SessionCountsAtReload { get; } = new();

    /// <summary>Builds of "Gameplay" after the first load.</summary>
    public int GameplayBuilds { get; private set; }

    public Reward Reward { get; private set; } = null!;

    public GameManager GameManager { get; }

    public CoinPile Coins { get; private set; } = null!;

    public Transform NextButton { get; private set; } = null!;

    public int SessionCount
    {
        get => PreferenceHandler.SessionCount;
        set => PreferenceHandler.SessionCount = value;
    }

    /// <summary>The end of the run activates the screen; it starts on the next frame.</summary>
    public Reward Show(Action<Reward>? configure = null)
    {
        Harness.Create("Reward", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            var t = go.transform;
            var reward = go.AddComponent<Reward>();
            reward.coinsText = UIFactory.CreateText("CoinsText", t, "");
            reward.gainCoins = UIFactory.CreateText("GainCoins", t, "");
            reward.totalGainCoins = UIFactory.CreateText("TotalGainCoins", t, "");
            reward.multiplier = UIFactory.CreateText("Multiplier", t, "");
            reward.normalReward = Panel("NormalReward", t);
            reward.normalPanelButtons = Panel("NormalPanelButtons", reward.normalReward.transform, active: true);
            reward.normalDoubleRewardPoint = UIFactory.CreateRect("DoubleButton", reward.normalPanelButtons.transform);
            reward.normalDoubleRewardPoint.position = new Vector3(540f, 700f, 0f);
            NextButton = UIFactory.CreateRect("NextButton", reward.normalPanelButtons.transform);
            NextButton.position = new Vector3(540f, 500f, 0f);
            reward.blinderReward = Panel("BlinderReward", t);
            reward.blenderPanelButtons = Panel("BlenderPanelButtons", reward.blinderReward.transform, active: true);
            reward.blenderRewardButton = Panel("BlenderRewardButton", reward.blenderPanelButtons.transform, active: true);
            reward.spawnPoint = reward.blenderRewardButton.transform;
            reward.pointer = UIFactory.CreateRect("Pointer", reward.blinderReward.transform);
            reward.shake = StandIn("Shake", reward.blinderReward.transform);
            reward.pointerAnim = StandIn("PointerAnim", reward.blinderReward.transform);
            reward.coinsAnim = StandIn("CoinsAnim", t);
            for (int i = 0; i < 4; i++)
            {
                var image = UIFactory.CreateImage($"Highlight{i}", reward.blinderReward.transform);
                UIFactory.CreateText("Label", image.transform, "");
                reward.blenderImages.Add(image);
            }
            Coins = new CoinPile(t, 20);
            reward.currencyAnimationHandler = go.AddComponent<CurrencyAnimationHandler>();
            reward.currencyAnimationHandler.currencySettingsList.Add(Coins.Settings);
            reward.targetPoint = Coins.Counter.transform;
            reward.distance = Distance;
            reward.economyManager = Wallet;
            reward.currentValues = Upgrades;
            reward.gameManager = GameManager;
            configure?.Invoke(reward);
            Reward = reward;
        });
        return Reward;
    }

    /// <summary>Shows the screen and runs until its panel is up (0.1 s after its first frame).</summary>
    public Reward ShowPanel(Action<Reward>? configure = null)
    {
        Show(configure);
        Harness.Step();
        Harness.StepSeconds(0.15f);
        return Reward;
    }

    /// <summary>Moves the pointer (anchored y, reference pixels) and takes one sample.</summary>
    public void Sample(float pointerY)
    {
        SetPointer(pointerY);
        Reward.UpdatePointerReward();
    }

    public void SetPointer(float pointerY) => Reward.pointer!.anchoredPosition = new Vector2(0f, pointerY);

    public bool AllButtonsHidden =>
        !Reward.normalPanelButtons!.activeSelf && !Reward.blenderPanelButtons!.activeSelf && !Reward.blenderRewardButton!.activeSelf;

    public void Dispose()
    {
        MediationHandler.Instance = null;
        _sandbox.Dispose();
    }

    private static GameObject Panel(string name, Transform parent, bool active = false)
    {
        var panel = UIFactory.CreateRect(name, parent).gameObject;
        panel.SetActive(active);
        return panel;
    }

    /// <summary>An endless wobble on an object of its own.</summary>
    private static TweenAnimation StandIn(string name, Transform parent)
    {
        var animation = UIFactory.CreateRect(name, parent).gameObject.AddComponent<TweenAnimation>();
        animation.animationType = TweenAnimationType.LocalRotateZ;
        animation.endValue = 10f;
        animation.loops = -1;
        animation.loopType = Skyfling.Engine.Tweening.LoopType.Yoyo;
        return animation;
    }
}

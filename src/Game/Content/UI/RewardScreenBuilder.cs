using BaseArchitecture.Variables;

namespace Skyfling.Game.Content.UI;

/// <summary>
/// Lays out the end-of-run reward screen in the canvas's 1080×1920 reference pixels and wires its
/// <see cref="Reward"/> the way a scene file would: the coin card shared by both panels, the plain
/// panel (the x2 video button and "Next"), the pointer panel (the multiplier bar with its four
/// zones, the pointer and its buttons) and the fly-in's pile of coin icons. The screen is built
/// inactive; the end of the run activates it.
/// </summary>
public static class RewardScreenBuilder
{
    /// <summary>Height (reference pixels) and seconds of the card coin's hop.</summary>
    private const float CoinHopHeight = 36f;
    private const float CoinHopSeconds = 0.9f;

    /// <summary>Reference y of the distance line, between the title and the coin card.</summary>
    private const float DistanceLineY = 635f;

    /// <summary>Icons in the fly-in's pile; one grant flies at most this many.</summary>
    public const int FlyInIcons = 20;

    /// <summary>Seconds the pointer takes from one end of the bar to the other.</summary>
    public const float PointerSweepSeconds = 1.3f;

    private const float BarWidth = 110f;
    private const float BarX = -40f;
    private static readonly Color CaptionColor = new(1f, 1f, 1f, 0.75f);
    private static readonly Color[] ZoneColors = [Color.FromHex("#FFB300"), Color.FromHex("#66BB6A"), Color.FromHex("#42A5F5"), Color.FromHex("#EF5350")];

    /// <summary>
    /// Builds the screen under <paramref name="parent"/> (a canvas or a full-screen rectangle in one)
    /// and returns its component; the returned object is the UI manager's <c>reward</c>.
    /// </summary>
    /// <param name="coinCounter">The coin total's text; coins fly to the first child of its parent (its icon), which pulses. Without it nothing flies.</param>
    /// <param name="distance">The run's distance in whole metres.</param>
    /// <param name="bestDistance">The best distance, shown beside the run's; without it only the run's shows.</param>
    public static Reward Build(Transform parent, Text? coinCounter, Int? distance, EconomyManager? wallet, PlaneUpgradeData? currentValues, GameManager? gameManager,
        Int? bestDistance = null)
    {
        var root = UIFactory.CreateRect("Reward", parent);
        // Nothing wakes before it is wired: the end of the run activates the screen.
        root.gameObject.SetActive(false);
        UIFactory.Stretch(root);
        var dim = UIFactory.CreateImage("Dim", root, null, new Color(0.02f, 0.03f, 0.08f, 0.62f));
        UIFactory.Stretch(dim.rectTransform);

        var reward = root.gameObject.AddComponent<Reward>();
        reward.distance = distance;
        reward.economyManager = wallet;
        reward.currentValues = currentValues;
        reward.gameManager = gameManager;
        // The coins land on the counter's icon, the one that pulses, when it has one.
        reward.targetPoint = PopUpKit.CoinTarget(coinCounter);

        BuildCoinCard(root, reward);
        BuildDistanceLine(root, distance, bestDistance);
        BuildPlainPanel(root, reward);
        BuildPointerPanel(root, reward);
        reward.currencyAnimationHandler = BuildFlyIn(root, coinCounter);
        return reward;
    }

    private static void BuildCoinCard(Transform root, Reward reward)
    {
        var title = UIKit.Label("Title", root, "Flight Complete", 96, Color.white, new Vector2(960f, 140f), new Vector2(0f, 760f));
        title.outlineWidth = 5f;

        var card = UIKit.Card("CoinCard", root, new Vector2(780f, 260f), UIKit.PanelColor, new Vector2(0f, 460f));
        // The coin hops on the spot in its own holder for as long as the screen shows.
        var hop = UIFactory.CreateRect("CoinHop", card.transform, new Vector2(160f, 160f));
        hop.anchoredPosition = new Vector2(-220f, 0f);
        var coin = UIKit.Picture("Coin", hop, SpriteFactory.coin, new Vector2(160f, 160f), Vector2.Zero);
        var jump = coin.gameObject.AddComponent<CoinsJump>();
        jump.uiElement = coin.rectTransform;
        jump.jumpPower = CoinHopHeight;
        jump.moveDuration = CoinHopSeconds;
        var coins = UIFactory.CreateText("CoinsText", card.transform, "", 150, TextAnchor.MiddleCenter, UIKit.Gold, new Vector2(500f, 200f));
        coins.rectTransform.anchoredPosition = new Vector2(90f, 0f);
        coins.outlineWidth = 5f;
        coins.outlineColor = UIKit.GoldOutline;
        reward.coinsText = coins;
        reward.coinsAnim = UIKit.Loop(coins.gameObject, TweenAnimationType.Scale, 1.06f, 0.6f, Ease.InOutSine);

        reward.gainCoins = Caption(root, "Base", new Vector2(-200f, 285f));
        reward.totalGainCoins = Caption(root, "Total", new Vector2(200f, 285f));
    }

    /// <summary>Between the title and the coin card: "122 m" and "Best 140 m", or "NEW RECORD!" in gold, beating, on a record.</summary>
    private static void BuildDistanceLine(RectTransform root, Int? distance, Int? bestDistance)
    {
        var line = UIFactory.CreateRect("DistanceLine", root, new Vector2(900f, 90f));
        line.anchoredPosition = new Vector2(0f, DistanceLineY);
        var board = line.gameObject.AddComponent<RunDistanceBoard>();
        board.distance = distance;
        board.bestDistance = bestDistance;
        board.distanceText = UIKit.Label("Distance", line, "", 72, Color.white, new Vector2(360f, 90f), new Vector2(-200f, 0f), outline: 4f);
        board.distanceText.alignment = TextAnchor.MiddleRight;
        board.bestText = UIKit.Label("Best", line, "", 54, CaptionColor, new Vector2(400f, 90f), new Vector2(220f, 0f));
        board.bestText.alignment = TextAnchor.MiddleLeft;
        // Narrow enough that its beat stays on the narrowest screen.
        var badge = UIKit.Label("NewRecord", line, "NEW RECORD!", 56, UIKit.Gold, new Vector2(370f, 90f), new Vector2(200f, 0f), outline: 4f);
        badge.outlineColor = UIKit.GoldOutline;
        UIKit.Loop(badge.gameObject, TweenAnimationType.Scale, 1.12f, 0.45f, Ease.InOutSine);
        board.recordBadge = badge.gameObject;
        badge.gameObject.SetActive(false);
    }

    private static void BuildPlainPanel(Transform root, Reward reward)
    {
        var panel = UIKit.FullScreen("NormalReward", root);
        var buttons = UIKit.FullScreen("NormalPanelButtons", panel);
        var video = VideoButton("DoubleReward", buttons, new Vector2(0f, -40f), out var label);
        label.text = "x2";
        video.onClick.AddListener(reward.DoubleRewardSimple);
        reward.normalDoubleRewardPoint = video.transform;
        NextButton(buttons, new Vector2(0f, -310f), reward);
        reward.normalReward = panel.gameObject;
        reward.normalPanelButtons = buttons.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static void BuildPointerPanel(Transform root, Reward reward)
    {
        var panel = UIKit.FullScreen("BlinderReward", root);
        var bar = UIFactory.CreateRect("MultiplierBar", panel, new Vector2(520f, 560f));
        bar.anchoredPosition = new Vector2(0f, -60f);
        var frame = UIFactory.CreateImage("Frame", bar, SpriteFactory.roundedPanel, UIKit.PanelColor,
            new Vector2(BarWidth + 36f, Reward.PointerTop - Reward.PointerBottom + 36f));
        frame.rectTransform.anchoredPosition = new Vector2(BarX, (Reward.PointerTop + Reward.PointerBottom) / 2f);
        for (int i = 0; i < reward.rewardValues.Length; i++) reward.blenderImages.Add(Zone(bar, reward.rewardValues, i));
        BuildPointer(bar, reward);

        var buttons = UIKit.FullScreen("BlenderPanelButtons", panel);
        var video = VideoButton("MultiplyReward", buttons, new Vector2(0f, -480f), out var multiplier);
        video.onClick.AddListener(reward.DoubleRewardBlender);
        video.transform.localRotation = Quaternion.Euler(0f, 0f, -3f);
        reward.multiplier = multiplier;
        reward.blenderRewardButton = video.gameObject;
        reward.spawnPoint = video.transform;
        reward.shake = UIKit.Loop(video.gameObject, TweenAnimationType.LocalRotateZ, 3f, 0.5f, Ease.InOutSine);
        NextButton(buttons, new Vector2(0f, -700f), reward);
        reward.blinderReward = panel.gameObject;
        reward.blenderPanelButtons = buttons.gameObject;
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Zone <paramref name="index"/> of the bar, drawn where the pointer's height samples its
    /// multiplier (between the midpoints to its neighbours, within the pointer's sweep), with its
    /// highlight and, as the highlight's first child, its label beside the bar.
    /// </summary>
    private static Image Zone(RectTransform bar, float[] values, int index)
    {
        float upper = index == 0 ? Reward.PointerTop : PointerHeightOf((values[index - 1] + values[index]) / 2f, values);
        float lower = index == values.Length - 1 ? Reward.PointerBottom : PointerHeightOf((values[index] + values[index + 1]) / 2f, values);
        var color = ZoneColors[index % ZoneColors.Length];
        var segment = UIFactory.CreateImage($"Zone{index}", bar, null, color, new Vector2(BarWidth, upper - lower));
        segment.rectTransform.anchoredPosition = new Vector2(BarX, (upper + lower) / 2f);
        segment.raycastTarget = false;

        var highlight = UIFactory.CreateImage($"Highlight{index}", bar, SpriteFactory.roundedPanel, new Color(1f, 1f, 1f, 0.55f),
            new Vector2(BarWidth + 22f, upper - lower + 14f));
        highlight.rectTransform.anchoredPosition = segment.rectTransform.anchoredPosition;
        highlight.raycastTarget = false;
        highlight.enabled = false;
        var label = UIFactory.CreateText("Label", highlight.transform, "", 58, TextAnchor.MiddleLeft, color, new Vector2(190f, 70f));
        label.rectTransform.anchoredPosition = new Vector2(BarWidth / 2f + 40f + 95f, 0f);
        label.outlineWidth = 3f;
        label.outlineColor = UIKit.Shadow;
        return highlight;
    }

    /// <summary>The pointer's height at which the bar's linear mapping gives <paramref name="value"/>.</summary>
    private static float PointerHeightOf(float value, float[] values) =>
        Reward.PointerBottom + (value - values[^1]) * (Reward.PointerTop - Reward.PointerBottom) / (values[0] - values[^1]);

    /// <summary>An arrow left of the bar with a needle across it, sweeping from the top (x2 first) down and back.</summary>
    private static void BuildPointer(RectTransform bar, Reward reward)
    {
        var pointer = UIFactory.CreateRect("Pointer", bar, new Vector2(90f, 70f));
        pointer.anchoredPosition = new Vector2(BarX - BarWidth / 2f - 70f, Reward.PointerTop);
        var arrow = UIKit.Picture("Arrow", pointer, SpriteFactory.arrow, new Vector2(70f, 70f), Vector2.Zero);
        arrow.transform.localRotation = Quaternion.Euler(0f, 0f, -90f);
        var needle = UIFactory.CreateImage("Needle", pointer, null, Color.white, new Vector2(BarWidth + 30f, 8f));
        needle.rectTransform.anchoredPosition = new Vector2(70f + BarWidth / 2f, 0f);
        needle.raycastTarget = false;
        reward.pointer = pointer;
        var sweep = pointer.gameObject.AddComponent<TweenAnimation>();
        sweep.animationType = TweenAnimationType.AnchorPosY;
        sweep.endValue = Reward.PointerBottom;
        sweep.duration = PointerSweepSeconds;
        // Even speed: every zone is under the pointer for a time in proportion to its height.
        sweep.ease = Ease.Linear;
        sweep.loops = -1;
        sweep.loopType = LoopType.Yoyo;
        reward.pointerAnim = sweep;
    }

    /// <summary>The fly-in's pile of coin icons and its handler on <paramref name="root"/>; the coins land on <paramref name="coinCounter"/>.</summary>
    internal static CurrencyAnimationHandler BuildFlyIn(RectTransform root, Text? coinCounter)
    {
        var pile = UIFactory.CreateRect("FlyInCoins", root, new Vector2(10f, 10f));
        for (int i = 0; i < FlyInIcons; i++)
        {
            // Two rings around the spawn point, each icon tilted a little differently.
            bool inner = i % 3 == 2;
            float radius = inner ? 55f : 125f;
            float angle = i * 137.5f * MathF.PI / 180f;
            var icon = UIKit.Picture($"Coin{i}", pile, SpriteFactory.coin, new Vector2(92f, 92f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            icon.transform.localRotation = Quaternion.Euler(0f, 0f, (i * 47 % 90) - 45f);
        }
        var handler = root.gameObject.AddComponent<CurrencyAnimationHandler>();
        handler.currencySettingsList.Add(new CurrencySettings
        {
            currencyType = CurrencyType.Coins,
            pileOfCurrency = pile.gameObject,
            counter = coinCounter,
            SpawnTransform = UIFactory.CreateRect("FlyInSpawn", root, Vector2.Zero),
            targetTransform = UIFactory.CreateRect("FlyInTarget", root, Vector2.Zero),
        });
        return handler;
    }

    /// <summary>A green button with the video icon and a large label (returned through <paramref name="label"/>).</summary>
    private static Button VideoButton(string name, Transform parent, Vector2 position, out Text label)
    {
        var button = UIKit.Button(name, parent, "", new Vector2(640f, 190f), UIKit.PlayGreen, 96);
        button.rectTransform.anchoredPosition = position;
        label = button.transform.GetChild(0).GetComponent<Text>()!;
        label.rectTransform.offsetMin = new Vector2(130f, 0f);
        label.outlineWidth = 4f;
        UIKit.Picture("VideoIcon", button.transform, SpriteFactory.videoIcon, new Vector2(120f, 120f), new Vector2(-180f, 0f));
        return button;
    }

    /// <summary>"Next": the base coins, flying from the button itself.</summary>
    private static void NextButton(Transform parent, Vector2 position, Reward reward)
    {
        var next = UIKit.Button("Next", parent, "Next", new Vector2(440f, 140f), UIKit.ButtonBlue, 64);
        next.rectTransform.anchoredPosition = position;
        next.onClick.AddListener(() => reward.Next(next.transform));
    }

    /// <summary>A small caption with a coin and a number; returns the number's text.</summary>
    private static Text Caption(Transform root, string caption, Vector2 position)
    {
        var row = UIFactory.CreateRect(caption + "Row", root, new Vector2(360f, 70f));
        row.anchoredPosition = position;
        var word = UIKit.Label(caption + "Label", row, caption, 46, CaptionColor, new Vector2(140f, 70f), new Vector2(-110f, 0f));
        word.alignment = TextAnchor.MiddleRight;
        UIKit.Picture("Coin", row, SpriteFactory.coin, new Vector2(54f, 54f), new Vector2(-5f, 0f));
        var value = UIKit.Label(caption + "Coins", row, "", 50, Color.white, new Vector2(160f, 70f), new Vector2(110f, 0f));
        value.alignment = TextAnchor.MiddleLeft;
        return value;
    }
}

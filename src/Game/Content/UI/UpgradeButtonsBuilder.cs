using BaseArchitecture.Events;

namespace Skyfling.Game.Content.UI;

/// <summary>
/// The main menu's three upgrade buttons (slingshot, plane, income) in a row above the play
/// control, in the canvas's 1080×1920 reference pixels, and the <see cref="PowerupUpgradeSystem"/>
/// they press, wired the way a scene file would. Each card shows its title, a picture, the level,
/// three progress segments and the price in a coin pill; a video badge on its corner shows while
/// the price is not covered; a press bursts stars over it; paid coins fly from the counter into
/// its coin. The plane card is pointed at the current plane by the plane panel.
/// </summary>
public static class UpgradeButtonsBuilder
{
    public const string RowName = "UpgradeButtons";
    public const string SlingshotButtonName = "SlingshotUpgrade";
    public const string PlaneButtonName = "PlaneUpgrade";
    public const string IncomeButtonName = "IncomeUpgrade";

    /// <summary>Coins in each button's fly-in pile; a purchase flies at most this many.</summary>
    public const int FlyInIcons = 8;

    /// <summary>Stars in one press burst.</summary>
    public const int BurstStars = 14;

    /// <summary>Income stage pictures: one per three levels.</summary>
    public const int IncomeStages = 7;

    private const float CardSpacing = 340f;
    private const float RowBottom = 560f;
    private const float BurstSeconds = 0.55f;
    private const int CoinPixels = 60;
    private const int PileMargin = 4;
    private const float StagePixelsPerUnit = 130f;

    private static readonly Vector2 CardSize = new(320f, 430f);
    private static readonly Color SlingshotFace = Color.FromHex("#FB8C00");
    private static readonly Color PlaneFace = Color.FromHex("#1E88E5");
    private static readonly Color IncomeFace = Color.FromHex("#43A047");
    private static readonly Color Band = new(0f, 0f, 0f, 0.22f);
    private static readonly Color WellColor = new(1f, 1f, 1f, 0.16f);

    /// <summary>Coins per row of each income stage's pile, the bottom row first.</summary>
    private static readonly int[][] PileRows = [[1], [2], [2, 1], [3, 1], [3, 2], [3, 2, 1], [4, 2, 1]];

    private static readonly Lazy<Sprite> GreenSegment = new(() => Tinted(SpriteFactory.roundedPanel, Color.FromHex("#76FF03"), "GreenBlock"));
    private static readonly Lazy<Sprite> GraySegment = new(() => Tinted(SpriteFactory.roundedPanel, new Color(0.2f, 0.22f, 0.28f, 0.75f), "GrayBlock"));
    private static readonly Lazy<Sprite[]> StagePictures = new(() => Enumerable.Range(0, IncomeStages).Select(CoinPile).ToArray());

    /// <summary>The income stage pictures, stage 1 (one coin) to stage 7 (a heap); drawn once per process.</summary>
    public static IReadOnlyList<Sprite> IncomeStagePictures => StagePictures.Value;

    /// <summary>Starts drawing the income stage pictures on a worker thread.</summary>
    public static void PrepareAhead() => MadeAhead.Start(StagePictures);

    /// <summary>
    /// Builds the row under <paramref name="parent"/> (the main menu panel). The slingshot's visual
    /// stages (<see cref="PowerupUpgradeSystem.rewardedSlingshotParts"/>) are world objects: the
    /// scene sets them on the returned system.
    /// </summary>
    /// <param name="coinCounter">The coin total's text; paid coins start from its icon (the first child of its parent).</param>
    /// <param name="currentPlane">The plane shown until the plane panel points the plane card at the chosen one; optional.</param>
    public static (PowerupUpgradeSystem System, PowerupsUIHandler Slingshot, PowerupsUIHandler Plane, IncomeUiHandler Income) Build(
        Transform parent, PowerupDefinitions definitions, EconomyManager wallet, PlaneUpgradeData currentValues, Text? coinCounter, PowerupMeta? currentPlane = null)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        var row = UIKit.Box(RowName, parent, new Vector2(0.5f, 0f), new Vector2(0f, RowBottom), new Vector2(CardSpacing * 3f, CardSize.Y));
        var system = row.gameObject.AddComponent<PowerupUpgradeSystem>();
        system.slingshotData = definitions.Slingshot;
        system.incomeMultiplierData = definitions.IncomeMultiplier;
        system.priceManager = wallet;
        system.onSlingShotUIUpdate = DataAsset.Create<GameEventWithBool>("SlingshotUIUpdate");
        system.onIncomeMultiplierUIUpdate = DataAsset.Create<GameEventWithBool>("IncomeMultiplierUIUpdate");
        system.spawnPoint = coinCounter?.transform.parent is { childCount: > 0 } holder ? holder.GetChild(0) : coinCounter?.transform;

        var slingshot = Card<PowerupsUIHandler>(SlingshotButtonName, row, -CardSpacing, "SLINGSHOT", SlingshotFace, wallet, system.OnSlingshotClicked);
        slingshot.powerupMeta = definitions.Slingshot;
        slingshot.onUIUpdate = system.onSlingShotUIUpdate;
        SlingshotPicture(Well(slingshot.transform));

        var plane = Card<PowerupsUIHandler>(PlaneButtonName, row, 0f, "PLANE", PlaneFace, wallet, system.PlaneUpgradeClicked);
        plane.powerupMeta = currentPlane;
        var well = Well(plane.transform);
        plane.thumbnails = Enumerable.Range(1, PlanePictures.PlaneCount).Select(n => PlanePictures.Draw($"Plane{n}", well, n, shown: n == 1)).ToArray();

        var income = Card<IncomeUiHandler>(IncomeButtonName, row, CardSpacing, "INCOME", IncomeFace, wallet, system.OnIncomeMultiplierClicked);
        income.powerupMeta = definitions.IncomeMultiplier;
        income.onUIUpdate = system.onIncomeMultiplierUIUpdate;
        income.currentValues = currentValues;
        income.stageIncomeImages.AddRange(IncomeStagePictures);
        var incomeWell = Well(income.transform);
        income.showStageImage = UIKit.Picture("StagePicture", incomeWell, IncomeStagePictures[0], Vector2.Zero, new Vector2(-58f, 0f));
        income.showStageImage.SetNativeSize();
        income.incomeMultiplierText = UIKit.Label("Multiplier", incomeWell, "x1", 56, UIKit.Gold, new Vector2(112f, 90f), new Vector2(88f, 0f), outline: 5f);
        income.incomeMultiplierText.outlineColor = UIKit.GoldOutline;

        // Last, so the flying coins pass over every card.
        (system.currencyAnimationHandlerSlingshot, system.targetPointSlingshot) = FlyIn(row, slingshot, coinCounter);
        (system.currencyAnimationHandlerPlane, system.targetPointPlane) = FlyIn(row, plane, coinCounter);
        (system.currencyAnimationHandlerIncomeMultiplier, system.targetPointIncomeMultiplier) = FlyIn(row, income, coinCounter);
        return (system, slingshot, plane, income);
    }

    /// <summary>One card: the face is the button; title band, level, segments, price pill, video badge and star burst on it.</summary>
    private static T Card<T>(string name, Transform row, float x, string title, Color face, EconomyManager wallet, Action onPress) where T : PowerupsUIHandler, new()
    {
        var image = UIFactory.CreateImage(name, row, SpriteFactory.roundedPanel, face, CardSize);
        image.rectTransform.anchoredPosition = new Vector2(x, 0f);
        var button = UIKit.Squash(image.gameObject.AddComponent<Button>());
        button.targetGraphic = image;
        button.onClick.AddListener(onPress);
        var handler = image.gameObject.AddComponent<T>();
        handler.affordableShake = image.gameObject.AddComponent<ShakeBtn>();
        handler.affordableShake.enabled = false;
        handler.powerUpBtn = button;
        handler.powerUpBtnImg = image;
        handler.economyManager = wallet;
        handler.greenBlock = GreenSegment.Value;
        handler.grayBlock = GraySegment.Value;

        var card = image.transform;
        UIKit.Card("TitleBand", card, new Vector2(296f, 64f), Band, new Vector2(0f, 170f));
        UIKit.Label("Title", card, title, 40, Color.white, new Vector2(290f, 64f), new Vector2(0f, 170f), outline: 4f);
        UIKit.Label("LevelCaption", card, "LEVEL", 34, UIKit.SoftWhite, new Vector2(150f, 64f), new Vector2(-55f, -30f)).alignment = TextAnchor.MiddleRight;
        handler.currentLevel = UIKit.Label("Level", card, "1", 54, Color.white, new Vector2(120f, 64f), new Vector2(95f, -30f), outline: 4f);
        handler.currentLevel.alignment = TextAnchor.MiddleLeft;
        for (int i = 0; i < 3; i++)
            handler.progress.Add(UIKit.Picture($"Segment{i + 1}", card, GraySegment.Value, new Vector2(84f, 24f), new Vector2((i - 1) * 95f, -88f)));

        var pill = UIKit.Card("PricePill", card, new Vector2(280f, 80f), UIKit.PanelColor, new Vector2(0f, -160f));
        handler.coinImg = UIKit.Picture("Coin", pill.transform, SpriteFactory.coin, new Vector2(62f, 62f), new Vector2(-96f, 0f));
        handler.updateCost = UIKit.Label("Price", pill.transform, "100", 50, UIKit.Gold, new Vector2(180f, 70f), new Vector2(30f, 0f), outline: 4f);
        handler.updateCost.outlineColor = UIKit.GoldOutline;
        handler.updateCost.resizeTextForBestFit = true;
        handler.updateCost.resizeTextMinSize = 22;
        handler.updateCost.resizeTextMaxSize = 50;

        var badge = UIKit.Picture("VideoBadge", card, SpriteFactory.circle, new Vector2(84f, 84f), new Vector2(146f, 214f), UIKit.PlayGreen);
        UIKit.Picture("VideoIcon", badge.transform, SpriteFactory.videoIcon, new Vector2(52f, 52f), Vector2.Zero);
        badge.gameObject.SetActive(false);
        // Breathes while it shows, so a player short of coins sees the free way to the upgrade.
        badge.gameObject.AddComponent<UIElementBounce>();
        handler.rAdBtn = badge.gameObject;
        handler.starParticle = StarBurst(card);
        return handler;
    }

    /// <summary>The lighter well behind a card's picture.</summary>
    private static Transform Well(Transform card) => UIKit.Card("PictureWell", card, new Vector2(284f, 150f), WellColor, new Vector2(0f, 60f)).transform;

    /// <summary>
    /// A burst of gold stars from the card's centre, falling a little as they spread. The particles
    /// only simulate, in reference pixels; <see cref="StarBurstImages"/> draws them on the canvas.
    /// </summary>
    private static ParticleSystem StarBurst(Transform card)
    {
        var go = UIFactory.CreateRect("StarBurst", card, Vector2.Zero).gameObject;
        go.layer = Layers.UI;
        var burst = go.AddComponent<ParticleSystem>();
        burst.playOnAwake = false;
        burst.looping = false;
        burst.duration = BurstSeconds;
        burst.startLifetime = BurstSeconds;
        burst.startSpeed = new ValueRange(380f, 720f);
        burst.rateOverTime = 0f;
        burst.bursts.Add(new ParticleBurst(0f, BurstStars));
        burst.maxParticles = BurstStars;
        burst.shape = ParticleShape.Sphere;
        burst.shapeRadius = 20f;
        burst.drag = 2.5f;
        burst.gravityModifier = 90f;
        // Nothing of it shows in the world view; the images are the picture.
        burst.startColor = Color.clear;
        var view = go.AddComponent<StarBurstImages>();
        view.particles = burst;
        for (int i = 0; i < BurstStars; i++)
        {
            var star = UIKit.Picture($"Star{i + 1}", go.transform, SpriteFactory.star, new Vector2(i % 3 == 0 ? 58f : 42f), Vector2.Zero, i % 2 == 0 ? UIKit.Gold : Color.white);
            star.gameObject.SetActive(false);
            view.stars.Add(star);
        }
        return burst;
    }

    /// <summary>A wooden slingshot with its band pulled back.</summary>
    private static void SlingshotPicture(Transform well)
    {
        var wood = Color.FromHex("#8D5A3B");
        var band = Color.FromHex("#D84315");
        UIKit.Bar("Stem", well, new Vector2(0f, -34f), new Vector2(24f, 70f), 0f, wood);
        UIKit.Bar("LeftArm", well, new Vector2(-24f, 20f), new Vector2(22f, 66f), 28f, wood);
        UIKit.Bar("RightArm", well, new Vector2(24f, 20f), new Vector2(22f, 66f), -28f, wood);
        // From each arm's tip down to the pouch.
        UIKit.Bar("LeftBand", well, new Vector2(-20f, 34f), new Vector2(8f, 50f), 52f, band);
        UIKit.Bar("RightBand", well, new Vector2(20f, 34f), new Vector2(8f, 50f), -52f, band);
        UIKit.Bar("Pouch", well, new Vector2(0f, 18f), new Vector2(30f, 20f), 0f, Color.FromHex("#4E342E"));
    }

    /// <summary>A pile of coins that flies from the counter into the card's coin; returns its player and the landing point.</summary>
    private static (CurrencyAnimationHandler, Transform) FlyIn(Transform row, PowerupsUIHandler card, Text? coinCounter)
    {
        var holder = UIFactory.CreateRect(card.name + "FlyIn", row, Vector2.Zero);
        // Woken only once wired: the player hides its pile when it wakes.
        holder.gameObject.SetActive(false);
        var pile = UIFactory.CreateRect("Coins", holder, new Vector2(10f, 10f));
        for (int i = 0; i < FlyInIcons; i++)
        {
            float angle = i * 137.5f * MathF.PI / 180f;
            UIKit.Picture($"Coin{i}", pile, SpriteFactory.coin, new Vector2(70f, 70f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 40f : 80f));
        }
        var handler = holder.gameObject.AddComponent<CurrencyAnimationHandler>();
        handler.currencySettingsList.Add(new CurrencySettings { currencyType = CurrencyType.Coins, pileOfCurrency = pile.gameObject, counter = coinCounter });
        holder.gameObject.SetActive(true);
        return (handler, card.coinImg!.transform);
    }

    /// <summary>A copy of <paramref name="source"/> with every pixel multiplied by <paramref name="tint"/>.</summary>
    internal static Sprite Tinted(Sprite source, Color tint, string name)
    {
        var from = source.texture;
        var texture = new Texture(name, from.width, from.height);
        for (int y = 0; y < from.height; y++)
        {
            for (int x = 0; x < from.width; x++)
            {
                var c = from.GetPixel(x, y);
                texture.SetPixel(x, y, new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a));
            }
        }
        texture.Apply();
        return new Sprite(name, texture, source.rect, source.border, source.pixelsPerUnit);
    }

    /// <summary>Income stage <paramref name="stage"/> (0-based): a heap of coins that grows by one coin per stage, and its picture with it.</summary>
    private static Sprite CoinPile(int stage)
    {
        const float step = CoinPixels * 0.8f, rise = CoinPixels * 0.62f;
        var rows = PileRows[stage];
        int width = (int)MathF.Ceiling(CoinPixels + (rows.Max() - 1) * step) + 2 * PileMargin;
        int height = (int)MathF.Ceiling(CoinPixels + (rows.Length - 1) * rise) + 2 * PileMargin;
        var texture = new Texture($"IncomeStage{stage + 1}", width, height);
        var coin = SpriteFactory.coin.texture;
        // Bottom row first: the coins above lie over the ones below. Texture rows run top down.
        for (int r = 0; r < rows.Length; r++)
        {
            for (int i = 0; i < rows[r]; i++)
                Stamp(texture, coin, width / 2f + (i - (rows[r] - 1) / 2f) * step, height - PileMargin - CoinPixels / 2f - r * rise);
        }
        texture.Apply();
        return new Sprite(texture.name, texture, pixelsPerUnit: StagePixelsPerUnit);
    }

    /// <summary>Draws <paramref name="coin"/> at <see cref="CoinPixels"/> across, centred on (cx, cy), over what is there.</summary>
    private static void Stamp(Texture target, Texture coin, float cx, float cy)
    {
        float scale = coin.width / (float)CoinPixels;
        int left = (int)MathF.Round(cx - CoinPixels / 2f), top = (int)MathF.Round(cy - CoinPixels / 2f);
        for (int y = 0; y < CoinPixels; y++)
        {
            for (int x = 0; x < CoinPixels; x++)
            {
                int tx = left + x, ty = top + y;
                if (tx < 0 || ty < 0 || tx >= target.width || ty >= target.height) continue;
                var src = Bilinear(coin, (x + 0.5f) * scale - 0.5f, (y + 0.5f) * scale - 0.5f);
                var dst = target.GetPixel(tx, ty);
                float a = src.a + dst.a * (1f - src.a);
                if (a <= 0f) continue;
                float keep = dst.a * (1f - src.a);
                target.SetPixel(tx, ty, new Color((src.r * src.a + dst.r * keep) / a, (src.g * src.a + dst.g * keep) / a, (src.b * src.a + dst.b * keep) / a, a));
            }
        }
    }

    private static Color Bilinear(Texture texture, float u, float v)
    {
        int x0 = Math.Clamp((int)MathF.Floor(u), 0, texture.width - 1), y0 = Math.Clamp((int)MathF.Floor(v), 0, texture.height - 1);
        int x1 = Math.Min(x0 + 1, texture.width - 1), y1 = Math.Min(y0 + 1, texture.height - 1);
        float fx = Math.Clamp(u - x0, 0f, 1f), fy = Math.Clamp(v - y0, 0f, 1f);
        var top = Color.Lerp(texture.GetPixel(x0, y0), texture.GetPixel(x1, y0), fx);
        var bottom = Color.Lerp(texture.GetPixel(x0, y1), texture.GetPixel(x1, y1), fx);
        return Color.Lerp(top, bottom, fy);
    }
}

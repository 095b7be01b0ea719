namespace Skyfling.Game.Content.UI;

/// <summary>
/// The displays of the end of a run, down the middle of the screen: the "NEW RECORD!" banner,
/// the income banner ("INCOME x1.5" with its coin picture), the run's coins and the burst of
/// coins that pops around them. Each pops in when it is shown and shrinks away just as the
/// reward screen, which sums them up, comes on.
/// </summary>
public static class RunEndBuilder
{
    // Seconds from each display coming on to the reward screen coming on, as the end of a run paces them.
    private const float NewRecordSeconds = 5.8f;
    private const float IncomeSeconds = 4f;
    private const float GainCoinsSeconds = 3f;
    private const float BurstSeconds = 2f;

    /// <summary>Seconds the displays take to shrink away; they are gone as the reward screen shows.</summary>
    private const float ShrinkSeconds = 0.25f;

    private const int BurstCoins = 10;

    /// <summary>Half the width and half the height of the ring of coins round the run's coins.</summary>
    private static readonly Vector2 BurstRadii = new(340f, 110f);

    /// <param name="currentValues">Supplies the income multiplier the banner reads.</param>
    /// <param name="incomeUpgrade">The income upgrade whose level picks the banner's picture (a bigger pile of coins every three levels); none keeps the coin.</param>
    public static RunEndDisplays Build(Transform parent, PlaneUpgradeData? currentValues, PowerupMeta? incomeUpgrade)
    {
        var frame = UIKit.Box("RunEnd", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 1200f));
        return new RunEndDisplays(BuildNewRecord(frame), BuildIncomeBanner(frame, currentValues, incomeUpgrade), BuildGainCoins(frame, out var anchor), BuildBurst(frame, anchor));
    }

    private static GameObject BuildNewRecord(Transform parent)
    {
        var banner = UIKit.Box("NewRecord", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 420f), new Vector2(900f, 220f));
        var content = Shrinking("Content", banner, NewRecordSeconds);
        var glow = UIKit.Picture("Glow", content, SpriteFactory.star, new Vector2(300f, 300f), Vector2.Zero, new Color(1f, 0.85f, 0.3f, 0.35f));
        UIKit.Loop(glow.gameObject, TweenAnimationType.LocalRotateZ, 60f, 2.5f, Ease.InOutSine);
        UIKit.Picture("StarLeft", content, SpriteFactory.star, new Vector2(120f, 120f), new Vector2(-390f, 10f), UIKit.Gold);
        UIKit.Picture("StarRight", content, SpriteFactory.star, new Vector2(120f, 120f), new Vector2(390f, 10f), UIKit.Gold);
        var text = UIKit.Label("Text", content, "NEW RECORD!", 118, UIKit.Gold, new Vector2(700f, 170f), Vector2.Zero, outline: 7f);
        text.outlineColor = UIKit.GoldOutline;
        UIKit.PopIn(banner.gameObject, fromScale: 0.2f, seconds: 0.5f);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    private static EndImageMultiplier BuildIncomeBanner(Transform parent, PlaneUpgradeData? currentValues, PowerupMeta? incomeUpgrade)
    {
        var banner = UIKit.Box("IncomeBanner", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 270f), new Vector2(640f, 160f));
        var content = Shrinking("Content", banner, IncomeSeconds);
        UIKit.Card("Card", content, new Vector2(640f, 160f), UIKit.PanelColor, Vector2.Zero);
        UIKit.Label("Caption", content, "INCOME", 60, UIKit.SoftWhite, new Vector2(260f, 100f), new Vector2(-170f, 0f));
        var coin = UIKit.Picture("Coin", content, SpriteFactory.coin, new Vector2(120f, 120f), new Vector2(40f, 0f));
        coin.preserveAspect = true;
        var multiplier = UIKit.Label("Multiplier", content, "x1", 84, UIKit.Gold, new Vector2(220f, 120f), new Vector2(195f, 0f), outline: 5f);
        multiplier.outlineColor = UIKit.GoldOutline;
        var component = banner.gameObject.AddComponent<EndImageMultiplier>();
        component.currentValues = currentValues;
        component.powerupMetaIncome = incomeUpgrade;
        component.stageIncomeImages.AddRange(UpgradeButtonsBuilder.IncomeStagePictures);
        component.coinImage = coin;
        component.incomeMultiplierText = multiplier;
        UIKit.PopIn(banner.gameObject, fromScale: 0.6f);
        banner.gameObject.SetActive(false);
        return component;
    }

    private static Text BuildGainCoins(Transform parent, out Vector2 position)
    {
        position = new Vector2(0f, 60f);
        // Left-aligned beside its coin, so a growing number grows away from the icon.
        var coins = UIKit.Label("GainCoins", parent, "0", 150, UIKit.Gold, new Vector2(520f, 200f), position + new Vector2(110f, 0f), outline: 7f);
        coins.outlineColor = UIKit.GoldOutline;
        coins.alignment = TextAnchor.MiddleLeft;
        UIKit.Picture("Coin", coins.transform, SpriteFactory.coin, new Vector2(150f, 150f), new Vector2(-340f, 0f));
        UIKit.PopOut(coins.gameObject, GainCoinsSeconds - ShrinkSeconds, ShrinkSeconds);
        coins.gameObject.SetActive(false);
        return coins;
    }

    /// <summary>A holder for a display's content that shrinks away <paramref name="lifetime"/> seconds after the display shows.</summary>
    private static RectTransform Shrinking(string name, Transform display, float lifetime)
    {
        var content = UIFactory.CreateRect(name, display, Vector2.Zero);
        UIKit.PopOut(content.gameObject, lifetime - ShrinkSeconds, ShrinkSeconds);
        return content;
    }

    /// <summary>Coins on a ring round the run's coins, popping one after another over a slowly turning star.</summary>
    private static GameObject BuildBurst(Transform parent, Vector2 centre)
    {
        var burst = UIKit.Box("CoinsAnim", parent, new Vector2(0.5f, 0.5f), centre, Vector2.Zero);
        burst.pivot = new Vector2(0.5f, 0.5f);
        var ring = Shrinking("Ring", burst, BurstSeconds);
        var glow = UIKit.Picture("Glow", ring, SpriteFactory.star, new Vector2(520f, 520f), Vector2.Zero, new Color(1f, 0.9f, 0.4f, 0.2f));
        UIKit.Loop(glow.gameObject, TweenAnimationType.LocalRotateZ, 45f, 3f, Ease.InOutSine);
        for (int i = 0; i < BurstCoins; i++)
        {
            float angle = i * MathF.Tau / BurstCoins + 0.3f;
            float reach = i % 2 == 0 ? 1f : 0.82f;
            var at = new Vector2(MathF.Cos(angle) * BurstRadii.X, MathF.Sin(angle) * BurstRadii.Y) * reach;
            var coin = UIKit.Picture($"Coin{i}", ring, SpriteFactory.coin, new Vector2(84f, 84f), at);
            coin.transform.localRotation = Quaternion.Euler(0f, 0f, i * 37 % 60 - 30f);
            UIKit.PopIn(coin.gameObject, fromScale: 0f, seconds: 0.3f, delay: 0.06f * i);
        }
        burst.gameObject.SetActive(false);
        return burst.gameObject;
    }
}

using Skyfling.Engine.Tweening;
using Skyfling.Engine.UI;

/// <summary>
/// The displays of the end of a run, down the middle of the screen: the "NEW RECORD!" banner,
/// the income banner ("INCOME x1.5" with its coin picture), the run's coins and the burst of
/// coins that pops around them. Each pops in when it is shown.
/// </summary>
public static class RunEndBuilder
{
    private const int BurstCoins = 10;

    /// <summary>Half the width and half the height of the ring of coins round the run's coins.</summary>
    private static readonly Vector2 BurstRadii = new(340f, 110f);

    /// <param name="currentValues">Supplies the income multiplier the banner reads.</param>
    /// <param name="incomeUpgrade">The income upgrade whose level picks the banner's picture; none keeps the coin.</param>
    public static RunEndDisplays Build(Transform parent, PlaneUpgradeData? currentValues, PowerupMeta? incomeUpgrade)
    {
        var frame = UIKit.Box("RunEnd", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 1200f));
        return new RunEndDisplays(BuildNewRecord(frame), BuildIncomeBanner(frame, currentValues, incomeUpgrade), BuildGainCoins(frame, out var anchor), BuildBurst(frame, anchor));
    }

    private static GameObject BuildNewRecord(Transform parent)
    {
        var banner = UIKit.Box("NewRecord", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 420f), new Vector2(900f, 220f));
        var glow = UIKit.Picture("Glow", banner, SpriteFactory.star, new Vector2(300f, 300f), Vector2.Zero, new Color(1f, 0.85f, 0.3f, 0.35f));
        UIKit.Loop(glow.gameObject, TweenAnimationType.LocalRotateZ, 60f, 2.5f, Ease.InOutSine);
        UIKit.Picture("StarLeft", banner, SpriteFactory.star, new Vector2(120f, 120f), new Vector2(-390f, 10f), UIKit.Gold);
        UIKit.Picture("StarRight", banner, SpriteFactory.star, new Vector2(120f, 120f), new Vector2(390f, 10f), UIKit.Gold);
        var text = UIKit.Label("Text", banner, "NEW RECORD!", 118, UIKit.Gold, new Vector2(700f, 170f), Vector2.Zero, outline: 7f);
        text.outlineColor = UIKit.GoldOutline;
        UIKit.PopIn(banner.gameObject, fromScale: 0.2f, seconds: 0.5f);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    private static EndImageMultiplier BuildIncomeBanner(Transform parent, PlaneUpgradeData? currentValues, PowerupMeta? incomeUpgrade)
    {
        var banner = UIKit.Box("IncomeBanner", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, 270f), new Vector2(640f, 160f));
        UIKit.Card("Card", banner, new Vector2(640f, 160f), UIKit.PanelColor, Vector2.Zero);
        UIKit.Label("Caption", banner, "INCOME", 60, UIKit.SoftWhite, new Vector2(260f, 100f), new Vector2(-170f, 0f));
        var coin = UIKit.Picture("Coin", banner, SpriteFactory.coin, new Vector2(110f, 110f), new Vector2(40f, 0f));
        var multiplier = UIKit.Label("Multiplier", banner, "x1", 84, UIKit.Gold, new Vector2(220f, 120f), new Vector2(195f, 0f), outline: 5f);
        multiplier.outlineColor = UIKit.GoldOutline;
        var component = banner.gameObject.AddComponent<EndImageMultiplier>();
        component.currentValues = currentValues;
        component.powerupMetaIncome = incomeUpgrade;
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
        UIKit.PopIn(coins.gameObject, fromScale: 0.5f);
        coins.gameObject.SetActive(false);
        return coins;
    }

    /// <summary>Coins on a ring round the run's coins, popping one after another over a slowly turning star.</summary>
    private static GameObject BuildBurst(Transform parent, Vector2 centre)
    {
        var burst = UIKit.Box("CoinsAnim", parent, new Vector2(0.5f, 0.5f), centre, Vector2.Zero);
        burst.pivot = new Vector2(0.5f, 0.5f);
        var glow = UIKit.Picture("Glow", burst, SpriteFactory.star, new Vector2(520f, 520f), Vector2.Zero, new Color(1f, 0.9f, 0.4f, 0.2f));
        UIKit.Loop(glow.gameObject, TweenAnimationType.LocalRotateZ, 45f, 3f, Ease.InOutSine);
        for (int i = 0; i < BurstCoins; i++)
        {
            float angle = i * MathF.Tau / BurstCoins + 0.3f;
            float reach = i % 2 == 0 ? 1f : 0.82f;
            var at = new Vector2(MathF.Cos(angle) * BurstRadii.X, MathF.Sin(angle) * BurstRadii.Y) * reach;
            var coin = UIKit.Picture($"Coin{i}", burst, SpriteFactory.coin, new Vector2(84f, 84f), at);
            coin.transform.localRotation = Quaternion.Euler(0f, 0f, i * 37 % 60 - 30f);
            UIKit.PopIn(coin.gameObject, fromScale: 0f, seconds: 0.3f, delay: 0.06f * i);
        }
        burst.gameObject.SetActive(false);
        return burst.gameObject;
    }
}

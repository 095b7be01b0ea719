namespace Skyfling.Game.Content.UI;

/// <summary>
/// The template "PopUps/OfflineReward_PopUp": on its own canvas over the main menu, a card that
/// welcomes the player back with the coins earned while away, the video button that claims them
/// and a quiet button that gives them up; the coins fly from the card to the menu's counter.
/// </summary>
public static class OfflineRewardPopUpBuilder
{
    public const string ObjectName = "OfflineReward_PopUp";
    public const string ClaimButtonName = "ClaimButton";
    public const string LoseItButtonName = "LoseItButton";
    public const string Title = "WELCOME BACK!";
    public const string Caption = "Your hangar kept earning while you were away";
    public const string ClaimLabel = "CLAIM";
    public const string LoseItLabel = "No, thanks";

    private static readonly Vector2 CardSize = new(920f, 1040f);

    /// <summary>Registers the template; each instance grants through <paramref name="wallet"/>.</summary>
    public static void Register(EconomyManager wallet)
    {
        ArgumentNullException.ThrowIfNull(wallet);
        Resources.Register(OfflineEarnings.PopUpTemplate, () => Build(wallet));
    }

    private static GameObject Build(EconomyManager wallet)
    {
        var (canvas, panel, card) = PopUpKit.Build(ObjectName, CardSize);
        var popup = canvas.gameObject.AddComponent<OfflineReward_PopUp>();
        popup.panel = panel.gameObject;
        popup.economyManager = wallet;

        PopUpKit.Title(card, Title, 96, 400f);
        PopUpKit.Caption(card, Caption, 270f);

        var glow = UIKit.Picture("Glow", card, SpriteFactory.circle, new Vector2(330f, 330f), new Vector2(0f, 60f), new Color(1f, 0.84f, 0.3f, 0.18f));
        UIKit.Loop(glow.gameObject, TweenAnimationType.Scale, 1.12f, 0.9f, Ease.InOutSine);
        var coin = UIKit.Picture("Coin", card, SpriteFactory.coin, new Vector2(230f, 230f), new Vector2(0f, 60f));
        popup.spawnPoint = coin.transform;
        var amount = UIKit.Label("Amount", card, "0", 120, UIKit.Gold, new Vector2(800f, 150f), new Vector2(0f, -140f), outline: 6f);
        amount.outlineColor = UIKit.GoldOutline;
        popup.earnCoinTxt = amount;

        var claim = UIKit.Button(ClaimButtonName, card, "", new Vector2(600f, 170f), UIKit.PlayGreen, 80);
        claim.rectTransform.anchoredPosition = new Vector2(0f, -310f);
        var claimLabel = claim.transform.GetChild(0).GetComponent<Text>()!;
        claimLabel.text = ClaimLabel;
        claimLabel.rectTransform.offsetMin = new Vector2(120f, 0f);
        claimLabel.outlineWidth = 4f;
        UIKit.Picture("VideoIcon", claim.transform, SpriteFactory.videoIcon, new Vector2(110f, 110f), new Vector2(-170f, 0f));
        UIKit.Loop(claim.gameObject, TweenAnimationType.Scale, 1.06f, 0.6f, Ease.InOutSine);
        popup.claimBtn = claim;

        popup.loseItBtn = PopUpKit.QuietButton(LoseItButtonName, card, LoseItLabel, -455f);

        // Outside the panel: the coins keep flying once the panel is hidden.
        var counter = PopUpKit.CoinCounter();
        popup.currencyAnimationHandler = RewardScreenBuilder.BuildFlyIn(canvas.rectTransform, counter);
        popup.targetPoint = PopUpKit.CoinTarget(counter);
        return canvas.gameObject;
    }
}

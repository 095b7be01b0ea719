namespace Skyfling.Game.Tests.PowerUps.Buttons;

/// <summary>
/// The three upgrade buttons as the game lays them out (<see cref="UpgradeButtonsBuilder"/>) on a
/// scaled canvas with a coin counter, over <see cref="PowerupRig"/>'s definitions, the plane card
/// pointed at the rig's plane. Set levels before <see cref="Build"/>; the buttons start on the
/// frame after it.
/// </summary>
internal sealed class ButtonsRig : IDisposable
{
    public ButtonsRig(int coins = 300, int sessionCount = 5) => Rig = new PowerupRig(coins, sessionCount);

    public PowerupRig Rig { get; }

    public PowerupUpgradeSystem System { get; private set; } = null!;

    public PowerupsUIHandler Slingshot { get; private set; } = null!;

    public PowerupsUIHandler Plane { get; private set; } = null!;

    public IncomeUiHandler Income { get; private set; } = null!;

    public void Build()
    {
        Rig.Harness.Create("Canvas", go =>
        {
            go.AddComponent<RectTransform>();
            go.AddComponent<Canvas>();
            go.AddComponent<CanvasScaler>();
            var counter = CoinCounterBuilder.Build(go.transform);
            var definitions = new PowerupDefinitions(Rig.Slingshot, Rig.Income, [Rig.Plane]);
            (System, Slingshot, Plane, Income) = UpgradeButtonsBuilder.Build(go.transform, definitions, Rig.Wallet, Rig.Values, counter, Rig.Plane);
            Plane.onUIUpdate = Rig.PlaneEvent;
        });
        Rig.Harness.Step();
    }

    /// <summary>A press and release on the middle of the button, as the player's finger would.</summary>
    public void Tap(PowerupsUIHandler button)
    {
        Rig.Harness.PointerDown(((RectTransform)button.transform).GetScreenRect().center);
        Rig.Harness.Step();
        Rig.Harness.PointerUp();
        Rig.Harness.Step();
    }

    public static int GreenSegments(PowerupsUIHandler button) => button.progress.Count(s => ReferenceEquals(s.sprite, button.greenBlock));

    public static bool ShowsVideo(PowerupsUIHandler button) => button.rAdBtn!.activeSelf;

    public static (float Face, float Coin) Alphas(PowerupsUIHandler button) => (button.powerUpBtnImg!.color.a, button.coinImg!.color.a);

    public void Dispose() => Rig.Dispose();
}

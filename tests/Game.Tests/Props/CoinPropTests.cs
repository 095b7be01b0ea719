/*
 * Runs two coin animations on simulated time: AnimateCoins, which grows and then spins a scene
 * object, and CoinsJump, which makes a UI element hop. Sounds are caught through SoundManager's
 * static event, and the harness steps frames so that positions and angles can be checked at chosen
 * moments.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Props;

public sealed class CoinPropTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();
    private readonly List<string> _sounds = new();

    public CoinPropTests() => SoundManager.OnPlaySound += _sounds.Add;

    private HeadlessHarness Harness => _sandbox.Harness;

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance alive and go on filling its
        // list during later tests. Both method groups have the same target, so the removal matches
        // the earlier subscription.
        SoundManager.OnPlaySound -= _sounds.Add;
        _sandbox.Dispose();
    }

    [Fact]
    public void A_coin_prop_pops_up_with_a_chime_and_then_spins_each_time_it_shows()
    {
        var coin = Harness.Create("Coin", go =>
        {
            go.transform.localScale = Vector3.Zero;
            go.AddComponent<AnimateCoins>().coinSpeed = 90f;
        }).GetComponent<AnimateCoins>()!;
        Assert.Equal(["coinPopSingle"], _sounds);
        Assert.False(coin.isRotating);

        // After a quarter of a second the pop is complete, and only then may the spin begin.
        Harness.StepSeconds(0.25f);
        Assert.Equal(new Vector3(25f, 25f, 25f), coin.transform.localScale);
        Assert.True(coin.isRotating);
        var before = coin.transform.localRotation;
        Harness.StepSeconds(0.5f);
        // At 90 degrees a second, half a second turns the coin by 45; the range leaves room for
        // whole frames.
        Assert.InRange(Quaternion.Angle(before, coin.transform.localRotation), 40f, 50f);

        coin.gameObject.SetActive(false);
        coin.gameObject.SetActive(true);
        Assert.Equal(["coinPopSingle", "coinPopSingle"], _sounds);
    }

    [Fact]
    public void A_ui_coin_hops_from_its_rest_again_and_again_until_it_is_hidden()
    {
        var canvas = UIFactory.CreateCanvas("Canvas");
        var coin = UIFactory.CreateRect("Coin", canvas.transform, new Vector2(100f, 100f));
        var hop = coin.gameObject.AddComponent<CoinsJump>();
        hop.uiElement = coin;
        hop.jumpPower = 50f;
        hop.moveDuration = 0.5f;
        float highest = 0f;
        int hops = 0;
        bool up = false;
        for (int frame = 0; frame < 100; frame++)
        {
            Harness.Step();
            float y = coin.anchoredPosition.Y;
            highest = MathF.Max(highest, y);
            // A hop counts when the coin rises above 25, half the jump power, and the next can
            // count only after it drops below 5. The gap between the thresholds keeps one hop from
            // being counted twice.
            if (!up && y > 25f)
            {
                hops++;
                up = true;
            }
            if (y < 5f) up = false;
            Assert.Equal(0f, coin.anchoredPosition.X);
        }
        // Frames may miss the exact peak of 50, so slightly lower readings pass.
        Assert.InRange(highest, 45f, 50.5f);
        Assert.True(hops >= 3, $"The coin hopped {hops} times in 1.6 s of half-second hops.");

        // Hidden, it lands from the hop it was on and starts no other.
        coin.gameObject.SetActive(false);
        // Longer than one hop of 0.5 s, so a hop under way has time to finish. The further second
        // would reveal a new one.
        Harness.StepSeconds(0.6f);
        Assert.Equal(Vector2.Zero, coin.anchoredPosition);
        Harness.StepSeconds(1f);
        Assert.Equal(Vector2.Zero, coin.anchoredPosition);
    }
}

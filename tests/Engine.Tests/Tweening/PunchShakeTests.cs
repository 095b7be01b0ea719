/*
 * Tests the punch and shake tweens, which swing a value around its start and bring it back.
 * Channel lets one test body cover position, scale and rotation: Prepare sets a start value, Punch
 * or Shake creates the tween, and Read samples the same channel after each frame. Most tests step
 * until the tween is no longer active and keep the extreme value seen, then compare it with the
 * requested strength. The shake tests also check how the seed and the randomness setting shape the
 * path.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class PunchShakeTests
{
    public enum Channel { Position, Scale, Rotation }

    private static readonly Vector3 Start = new(1f, 2f, 3f);

    private static Vector3 Read(Transform t, Channel channel) => channel switch
    {
        Channel.Position => t.localPosition,
        Channel.Scale => t.localScale,
        _ => t.localEulerAngles,
    };

    /// <summary>
    /// The start values are not zero, so a tween that came home to zero instead of to its start
    /// would fail. The 30 degrees on Z also keep a swing of 5 between 25 and 35, clear of the jump
    /// from 0 to 360 in Euler angles.
    /// </summary>
    private static void Prepare(Transform t, Channel channel)
    {
        if (channel == Channel.Position) t.localPosition = Start;
        if (channel == Channel.Scale) t.localScale = Start;
        if (channel == Channel.Rotation) t.localEulerAngles = new Vector3(10f, 20f, 30f);
    }

    private static Tween Punch(Transform t, Channel channel, Vector3 punch) => channel switch
    {
        Channel.Position => t.DOPunchPosition(punch, 1f),
        Channel.Scale => t.DOPunchScale(punch, 1f),
        _ => t.DOPunchRotation(punch, 1f),
    };

    private static Tween Shake(Transform t, Channel channel, Vector3 strength) => channel switch
    {
        Channel.Position => t.DOShakePosition(1f, strength),
        Channel.Scale => t.DOShakeScale(1f, strength),
        _ => t.DOShakeRotation(1f, strength),
    };

    [Theory]
    [InlineData(Channel.Position)]
    [InlineData(Channel.Scale)]
    [InlineData(Channel.Rotation)]
    public void APunchSwingsAwayAndComesBackToTheStartValue(Channel channel)
    {
        // Frames of 1/60 s sample the swings closely enough to catch a value near each peak.
        using var kit = new TweenKit(frameDelta: 1f / 60f);
        Prepare(kit.Transform, channel);
        Vector3 before = Read(kit.Transform, channel);
        var tween = Punch(kit.Transform, channel, new Vector3(0f, 0f, 5f));
        float farthest = 0f;
        while (tween.IsActive())
        {
            kit.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(before, Read(kit.Transform, channel)));
        }
        // A frame may fall beside the peak, so anything from 4 up passes for a punch of 5; the
        // upper limit leaves only rounding room.
        Assert.InRange(farthest, 4f, 5.01f);
        TweenKit.Near(before, Read(kit.Transform, channel), 1e-3f);
    }

    /// <summary>
    /// The second number is a factor that the assertion multiplies by 1.875: -4 gives the -7.5 of
    /// the second leg at full elasticity, and 0 means the object never goes below its start.
    /// </summary>
    [Theory]
    [InlineData(1f, -4f)]
    [InlineData(0f, 0f)]
    public void ElasticityScalesTheSwingsBehindTheStart(float elasticity, float lowestBelow)
    {
        using var kit = new TweenKit(frameDelta: 1f / 60f);
        var tween = kit.Transform.DOPunchPosition(new Vector3(0f, 10f, 0f), 1f, vibrato: 5, elasticity).SetEase(Ease.Linear);
        float lowest = 0f;
        while (tween.IsActive())
        {
            kit.Step();
            lowest = MathF.Min(lowest, kit.Transform.position.Y);
        }
        // Five legs: out to 10, back to −7.5·e, 5, −2.5·e, home.
        TweenKit.Near(lowestBelow * 1.875f, lowest, 0.05f);
    }

    [Theory]
    [InlineData(Channel.Position)]
    [InlineData(Channel.Scale)]
    [InlineData(Channel.Rotation)]
    public void AShakeStaysWithinItsStrengthPerAxisAndEndsWhereItStarted(Channel channel)
    {
        using var kit = new TweenKit(frameDelta: 1f / 60f);
        Prepare(kit.Transform, channel);
        Vector3 before = Read(kit.Transform, channel);
        var strength = new Vector3(0.5f, 0f, 2f);
        var tween = Shake(kit.Transform, channel, strength);
        Vector3 widest = Vector3.Zero;
        while (tween.IsActive())
        {
            kit.Step();
            widest = Vector3.Max(widest, Vector3.Abs(Read(kit.Transform, channel) - before));
        }
        // The limits per axis apply to position and scale only; a rotation just has to move and
        // come back.
        if (channel != Channel.Rotation)
        {
            Assert.True(widest.X <= 0.5f + 1e-4f && widest.Z <= 2f + 1e-4f, $"Swung {widest}.");
            Assert.Equal(0f, widest.Y);
        }
        // X reaches 0.5 at most, so for position and scale a greater length needs movement on Z
        // too.
        Assert.True(widest.Length() > 0.5f, "It did not shake.");
        TweenKit.Near(before, Read(kit.Transform, channel), 1e-3f);
    }

    [Fact]
    public void AShakeFollowsTheSeed()
    {
        List<Vector3> Path(int seed)
        {
            // The kit is disposed before Path returns, so two runs share no tweens and differ only
            // by their seed.
            using var kit = new TweenKit(seed: seed);
            kit.Transform.DOShakePosition(1f, 3f);
            var path = new List<Vector3>();
            for (int i = 0; i < 4; i++)
            {
                kit.Step();
                path.Add(kit.Transform.position);
            }
            return path;
        }
        Assert.Equal(Path(7), Path(7));
        Assert.NotEqual(Path(7), Path(8));
    }

    [Fact]
    public void WithoutRandomnessAShakeGoesStraightBackAndForth()
    {
        // Ten swings in 1 s put one swing in each 0.1 s frame, so every sample falls on a turning
        // point at full strength.
        using var kit = new TweenKit(frameDelta: 0.1f);
        kit.Transform.DOShakePosition(1f, new Vector3(4f, 0f, 0f), vibrato: 10, randomness: 0f, fadeOut: false).SetEase(Ease.Linear);
        var signs = new List<float>();
        // Nine frames stop short of the tenth, which would bring the object home.
        for (int i = 0; i < 9; i++)
        {
            kit.Step();
            signs.Add(MathF.Sign(kit.Transform.position.X) * MathF.Round(MathF.Abs(kit.Transform.position.X), 3));
        }
        // The first direction is left open; the later samples must alternate relative to it.
        float first = signs[0];
        Assert.Equal(4f, MathF.Abs(first));
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i % 2 == 0 ? first : -first), signs);
    }
}

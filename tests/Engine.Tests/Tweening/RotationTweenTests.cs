/*
 * Checks the path a rotation tween takes, not only where it ends, by sampling it part of the way
 * through. Most checks measure the angle between two quaternions, which avoids comparing Euler
 * angles that differ but mean the same orientation.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class RotationTweenTests
{
    [Fact]
    public void AnEulerRotationTakesTheShortWayRound()
    {
        using var kit = new TweenKit();
        kit.Transform.eulerAngles = new Vector3(0f, 350f, 0f);
        kit.Transform.DORotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        // From 350 to 10 is 20 degrees through 0, so the halfway point is identity; the long way
        // round would be at 180.
        kit.Step(2);
        TweenKit.Near(0f, Quaternion.Angle(Quaternion.identity, kit.Transform.rotation), 1e-2f);
        kit.Step(2);
        TweenKit.Near(0f, Quaternion.Angle(Quaternion.Euler(0f, 10f, 0f), kit.Transform.rotation), 1e-2f);
    }

    [Fact]
    public void BeyondThreeSixtyTheAnglesAreTakenAsGiven()
    {
        using var kit = new TweenKit();
        // A full turn ends in the orientation it began with, so only the sample at 180 shows that
        // it turned.
        kit.Transform.DOLocalRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        kit.Step(2);
        TweenKit.Near(180f, kit.Transform.localEulerAngles.Y, 1e-2f);
    }

    [Fact]
    public void AQuaternionRotationSlerps()
    {
        using var kit = new TweenKit();
        var end = Quaternion.Euler(0f, 0f, 90f);
        kit.Transform.DORotateQuaternion(end, 1f).SetEase(Ease.Linear);
        kit.Step(2);
        TweenKit.Near(45f, Quaternion.Angle(Quaternion.identity, kit.Transform.rotation), 1e-2f);
        kit.Step(2);
        TweenKit.Near(0f, Quaternion.Angle(end, kit.Transform.rotation), 1e-2f);
    }

    [Fact]
    public void IncrementalRotationLoopsKeepTurning()
    {
        using var kit = new TweenKit();
        float angle = 0f;
        Tween.To(() => Quaternion.Euler(0f, angle, 0f), q => angle = q.eulerAngles.Y, Quaternion.Euler(0f, 60f, 0f), 1f)
            .SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        // Ten frames are 2.5 s: two whole loops of 60 degrees plus half of the third make 150.
        kit.Step(10);
        TweenKit.Near(150f, angle, 1e-2f);
    }
}

/*
 * Checks that the anchored-position tweens of a RectTransform reach their values, are found by
 * DOKill and end with their object.
 */
namespace Skyfling.Engine.Tests.Tweening;

public class RectTransformTweenTests
{
    [Fact]
    public void ARectangleSlidesItsAnchoredPositionAndDiesWithItsObject()
    {
        using var kit = new TweenKit();
        var rect = kit.Object.AddComponent<RectTransform>();
        rect.anchoredPosition = new Vector2(46f, 10f);
        var slide = rect.DOAnchorPosX(0f, 1f).SetEase(Ease.Linear);
        kit.Step(2);
        // Half of the way from 46 to 0 is 23, and Y keeps its 10.
        TweenKit.Near(new Vector2(23f, 10f), rect.anchoredPosition);
        EngineObject.DestroyImmediate(kit.Object);
        kit.Step();
        Assert.False(slide.IsActive());
    }

    [Fact]
    public void ARectangleJumpLandsOnItsTargetAndDOKillFindsIt()
    {
        using var kit = new TweenKit();
        var rect = kit.Object.AddComponent<RectTransform>();
        rect.DOJumpAnchorPos(new Vector2(0f, 50f), 200f, 1, 1f).SetEase(Ease.OutQuad);
        kit.Step(4);
        Assert.Equal(new Vector2(0f, 50f), rect.anchoredPosition);
        var slide = rect.DOAnchorPos(new Vector2(10f, 10f), 1f);
        // The finished jump no longer counts, so DOKill reports just the new slide.
        Assert.Equal(1, rect.DOKill());
        Assert.False(slide.IsActive());
    }
}

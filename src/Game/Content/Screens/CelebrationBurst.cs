using Skyfling.Engine.Tweening;

namespace Skyfling.Game.Content.Screens;

/// <summary>
/// A UI burst of gold stars that fly out from the middle of their parent, spin and fade, then
/// go: the level-complete view's celebration, made through the UI particle factory.
/// </summary>
public static class CelebrationBurst
{
    public const string TemplateName = "AppFlow/CelebrationBurst";
    public const string RootName = "CelebrationBurst";

    private const int Stars = 12;
    private const float Radius = 460f;
    private const float Seconds = 0.9f;

    public static void Register() => Resources.Register(TemplateName, Build);

    private static GameObject Build()
    {
        var root = new GameObject(RootName).AddComponent<RectTransform>();
        for (int i = 0; i < Stars; i++)
        {
            float angle = i * MathF.Tau / Stars;
            var star = UIKit.Picture($"Star{i}", root, SpriteFactory.star, new Vector2(i % 2 == 0 ? 90f : 60f), Vector2.Zero, UIKit.Gold);
            float reach = Radius * (i % 3 == 0 ? 1f : 0.75f);
            // Real time: the view it celebrates may lie over a stopped game.
            star.rectTransform.DOAnchorPos(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, Seconds).SetEase(Ease.OutCubic).SetUpdate(true);
            star.transform.DOLocalRotate(new Vector3(0f, 0f, 270f), Seconds, RotateMode.FastBeyond360).SetUpdate(true);
            star.transform.DOScale(0.2f, Seconds).SetEase(Ease.InQuad).SetUpdate(true);
        }
        EngineObject.Destroy(root.gameObject, Seconds + 0.1f);
        return root.gameObject;
    }
}

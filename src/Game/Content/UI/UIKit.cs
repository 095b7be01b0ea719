namespace Skyfling.Game.Content.UI;

/// <summary>
/// The small pieces every screen of the game is laid out from, in the canvas's 1080×1920
/// reference pixels: anchored boxes, outlined labels, rounded cards, round icon buttons and the
/// looping tweens that make hints and buttons move. Builders only place and wire.
/// </summary>
public static class UIKit
{
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.18f, 0.82f);
    public static readonly Color Gold = Color.FromHex("#FFD54F");
    public static readonly Color GoldOutline = Color.FromHex("#6D4C41");
    public static readonly Color PlayGreen = Color.FromHex("#43A047");
    public static readonly Color ButtonBlue = Color.FromHex("#5C6BC0");
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
    public static readonly Color SoftWhite = new(1f, 1f, 1f, 0.85f);

    /// <summary>An empty box of <paramref name="size"/> whose anchors and pivot sit at <paramref name="anchor"/> (0…1 of the parent), offset by <paramref name="position"/>.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UIFactory.CreateRect(name, parent, size);
        Place(rect, anchor, position);
        return rect;
    }

    /// <summary>Anchors and pivots the rectangle at <paramref name="anchor"/> and offsets it by <paramref name="position"/>.</summary>
    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public static RectTransform FullScreen(string name, Transform parent)
    {
        var rect = UIFactory.CreateRect(name, parent);
        UIFactory.Stretch(rect);
        return rect;
    }

    /// <summary>A label with a dark outline, centred at <paramref name="position"/> in its parent; touches pass through it.</summary>
    public static Text Label(string name, Transform parent, string text, int size, Color color, Vector2 box, Vector2 position, float outline = 3f)
    {
        var label = UIFactory.CreateText(name, parent, text, size, TextAnchor.MiddleCenter, color, box);
        label.rectTransform.anchoredPosition = position;
        label.outlineWidth = outline;
        label.outlineColor = Shadow;
        return label;
    }

    /// <summary>A rounded, tinted card that lets touches through.</summary>
    public static Image Card(string name, Transform parent, Vector2 size, Color color, Vector2 position)
    {
        var card = UIFactory.CreateImage(name, parent, SpriteFactory.roundedPanel, color, size);
        card.rectTransform.anchoredPosition = position;
        card.raycastTarget = false;
        return card;
    }

    /// <summary>A picture that lets touches through.</summary>
    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position, Color? color = null)
    {
        var image = UIFactory.CreateImage(name, parent, sprite, color, size);
        image.rectTransform.anchoredPosition = position;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a centred label that squashes when pressed; every button of the game's screens comes from here or <see cref="IconButton"/>.</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 size, Color color, int fontSize = 56) =>
        Squash(UIFactory.CreateButton(name, parent, label, size, color, fontSize));

    /// <summary>Gives <paramref name="button"/> the press squash (<see cref="ButtonClick"/>) and returns it.</summary>
    public static Button Squash(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!button.TryGetComponent<ButtonClick>(out _)) button.gameObject.AddComponent<ButtonClick>();
        return button;
    }

    /// <summary>A rounded bar of <paramref name="size"/> at <paramref name="position"/>, turned by <paramref name="angle"/> degrees; touches pass through it.</summary>
    public static void Bar(string name, Transform parent, Vector2 position, Vector2 size, float angle, Color color) =>
        Card(name, parent, size, color, position).transform.localRotation = Quaternion.Euler(0f, 0f, angle);

    /// <summary>A round button of <paramref name="diameter"/> with <paramref name="icon"/> in it, turned by <paramref name="iconAngle"/> degrees.</summary>
    public static Button IconButton(string name, Transform parent, Sprite icon, float diameter, Color color, float iconAngle = 0f)
    {
        var disc = UIFactory.CreateImage(name, parent, SpriteFactory.circle, color, new Vector2(diameter, diameter));
        var button = disc.gameObject.AddComponent<Button>();
        button.targetGraphic = disc;
        var picture = Picture("Icon", disc.transform, icon, new Vector2(diameter * 0.55f, diameter * 0.55f), Vector2.Zero);
        picture.transform.localRotation = Quaternion.Euler(0f, 0f, iconAngle);
        return Squash(button);
    }

    /// <summary>An endless yoyo of <paramref name="target"/> from its resting value to <paramref name="endValue"/>.</summary>
    public static TweenAnimation Loop(GameObject target, TweenAnimationType type, float endValue, float seconds, Ease ease, LoopType loopType = LoopType.Yoyo)
    {
        var animation = target.AddComponent<TweenAnimation>();
        animation.animationType = type;
        animation.endValue = endValue;
        animation.duration = seconds;
        animation.ease = ease;
        animation.loops = -1;
        animation.loopType = loopType;
        return animation;
    }

    /// <summary>
    /// Each time <paramref name="target"/> shows it stays at full size for <paramref name="afterSeconds"/>,
    /// then shrinks away over <paramref name="seconds"/> (it stays active, at scale zero).
    /// </summary>
    public static TweenAnimation PopOut(GameObject target, float afterSeconds, float seconds = 0.25f)
    {
        var animation = target.AddComponent<TweenAnimation>();
        animation.animationType = TweenAnimationType.Scale;
        animation.endValue = 0f;
        animation.duration = seconds;
        animation.delay = MathF.Max(0f, afterSeconds);
        animation.ease = Ease.InBack;
        return animation;
    }

    /// <summary>Each time <paramref name="target"/> shows it grows from <paramref name="fromScale"/> to full size once.</summary>
    public static TweenAnimation PopIn(GameObject target, float fromScale = 0.4f, float seconds = 0.35f, float delay = 0f)
    {
        target.transform.localScale = new Vector3(fromScale);
        var animation = target.AddComponent<TweenAnimation>();
        animation.animationType = TweenAnimationType.Scale;
        animation.endValue = 1f;
        animation.duration = seconds;
        animation.delay = delay;
        animation.ease = Ease.OutBack;
        return animation;
    }
}

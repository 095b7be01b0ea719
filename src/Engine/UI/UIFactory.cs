namespace Skyfling.Engine.UI;

/// <summary>
/// Builds UI objects in code, the way a scene file would lay them out. Everything is an
/// ordinary object with components, so a builder can go on wiring fields afterwards; inside a
/// scene or template build the objects wake when the build ends.
/// </summary>
/// <example>
/// <code>
/// var canvas = UIFactory.CreateCanvas("HUD", sortingOrder: 10);
/// var play = UIFactory.CreateButton("Play", canvas.transform, "PLAY", new Vector2(520, 160), Color.FromHex("#3CB44B"));
/// play.rectTransform.anchoredPosition = new Vector2(0, -400);
/// play.onClick.AddListener(OnPress_Play);
/// </code>
/// </example>
public static class UIFactory
{
    /// <summary>A root canvas over the screen, scaled from the 1080×1920 portrait reference so that the whole reference area fits any window.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().screenMatchMode = ScreenMatchMode.Expand;
        return canvas;
    }

    /// <summary>An empty UI object (anchors and pivot centred, 100×100).</summary>
    public static RectTransform CreateRect(string name, Transform parent, Vector2? size = null)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        if (size.HasValue) rt.sizeDelta = size.Value;
        return rt;
    }

    /// <summary>A UI object carrying one component of <typeparamref name="T"/>.</summary>
    public static T Create<T>(string name, Transform parent, Vector2? size = null) where T : Component, new() =>
        CreateRect(name, parent, size).gameObject.AddComponent<T>();

    public static Image CreateImage(string name, Transform parent, Sprite? sprite = null, Color? color = null, Vector2? size = null)
    {
        var image = Create<Image>(name, parent, size);
        image.sprite = sprite;
        image.color = color ?? Color.white;
        if (sprite != null && sprite.border != Vector4.Zero) image.type = ImageType.Sliced;
        return image;
    }

    /// <summary>A label; it lets touches through to what lies under it unless told otherwise.</summary>
    public static Text CreateText(string name, Transform parent, string text, int fontSize = 48, TextAnchor alignment = TextAnchor.MiddleCenter,
        Color? color = null, Vector2? size = null)
    {
        var label = Create<Text>(name, parent, size ?? new Vector2(600f, 120f));
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color ?? Color.white;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred label (the label's object is the button's first child).</summary>
    public static Button CreateButton(string name, Transform parent, string label, Vector2 size, Color color, int fontSize = 56)
    {
        var image = CreateImage(name, parent, SpriteFactory.roundedPanel, color, size);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var text = CreateText("Label", image.transform, label, fontSize);
        text.outlineWidth = 2f;
        text.outlineColor = new Color(0f, 0f, 0f, 0.35f);
        Stretch(text.rectTransform);
        return button;
    }

    /// <summary>A horizontal slider: a dark track, a fill and a round handle, 0…1.</summary>
    public static Slider CreateSlider(string name, Transform parent, Vector2 size, Color? fillColor = null)
    {
        var root = CreateRect(name, parent, size);
        var track = CreateImage("Background", root, SpriteFactory.gradientBar, new Color(0.2f, 0.22f, 0.3f, 0.8f));
        Stretch(track.rectTransform);

        var fillArea = CreateRect("Fill Area", root);
        Stretch(fillArea);
        var fill = CreateImage("Fill", fillArea, SpriteFactory.gradientBar, fillColor ?? Color.FromHex("#4FC3F7"));
        Stretch(fill.rectTransform);

        var handleArea = CreateRect("Handle Slide Area", root);
        Stretch(handleArea);
        handleArea.offsetMin = new Vector2(size.Y / 2f, 0f);
        handleArea.offsetMax = new Vector2(-size.Y / 2f, 0f);
        // A knob taller than the track: its anchors span the track's height, plus a little.
        var handle = CreateImage("Handle", handleArea, SpriteFactory.joystickKnob);
        handle.rectTransform.anchorMin = new Vector2(0f, 0f);
        handle.rectTransform.anchorMax = new Vector2(0f, 1f);
        handle.rectTransform.sizeDelta = new Vector2(size.Y * 1.4f, size.Y * 0.4f);

        var slider = root.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        return slider;
    }

    public static Scrollbar CreateScrollbar(string name, Transform parent, SlideDirection direction, Vector2 size)
    {
        var track = CreateImage(name, parent, SpriteFactory.roundedPanel, new Color(0f, 0f, 0f, 0.25f), size);
        track.pixelsPerUnitMultiplier = 3f;
        var slideArea = CreateRect("Sliding Area", track.transform);
        Stretch(slideArea);
        var handle = CreateImage("Handle", slideArea, SpriteFactory.roundedPanel, new Color(1f, 1f, 1f, 0.8f));
        handle.pixelsPerUnitMultiplier = 3f;
        Stretch(handle.rectTransform);
        var scrollbar = track.gameObject.AddComponent<Scrollbar>();
        scrollbar.targetGraphic = handle;
        scrollbar.handleRect = handle.rectTransform;
        scrollbar.direction = direction;
        return scrollbar;
    }

    /// <summary>
    /// A scroll view: the root catches drags, its "Viewport" clips, and "Content" (anchored to
    /// the viewport's top for vertical lists, its left for horizontal ones) holds the items.
    /// </summary>
    public static ScrollRect CreateScrollView(string name, Transform parent, Vector2 size, bool vertical = true)
    {
        var root = CreateImage(name, parent, SpriteFactory.roundedPanel, new Color(0f, 0f, 0f, 0.2f), size);
        var viewport = CreateRect("Viewport", root.transform);
        Stretch(viewport);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = CreateRect("Content", viewport);
        if (vertical)
        {
            content.anchorMin = new Vector2(0f, 1f);
            content.anchorMax = new Vector2(1f, 1f);
            content.pivot = new Vector2(0.5f, 1f);
            content.sizeDelta = new Vector2(0f, size.Y);
        }
        else
        {
            content.anchorMin = new Vector2(0f, 0f);
            content.anchorMax = new Vector2(0f, 1f);
            content.pivot = new Vector2(0f, 0.5f);
            content.sizeDelta = new Vector2(size.X, 0f);
        }
        content.anchoredPosition = Vector2.Zero;

        var scroll = root.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.vertical = vertical;
        scroll.horizontal = !vertical;
        return scroll;
    }

    /// <summary>
    /// A joystick whose touch area is the whole <paramref name="areaSize"/> rectangle, with a
    /// background of <paramref name="diameter"/> reference pixels centred in it and a knob.
    /// </summary>
    public static Joystick CreateJoystick(string name, Transform parent, Vector2 areaSize, float diameter, JoystickType type = JoystickType.Fixed)
    {
        // Invisible but hit: the area catches the touches that start the stick.
        var area = CreateImage(name, parent, null, Color.clear, areaSize);
        var background = CreateImage("Background", area.transform, SpriteFactory.joystickBackground, null, new Vector2(diameter, diameter));
        background.raycastTarget = false;
        var knob = CreateImage("Handle", background.transform, SpriteFactory.joystickKnob, null, new Vector2(diameter * 0.45f, diameter * 0.45f));
        knob.raycastTarget = false;
        var joystick = area.gameObject.AddComponent<Joystick>();
        joystick.background = background.rectTransform;
        joystick.handle = knob.rectTransform;
        joystick.joystickType = type;
        return joystick;
    }

    /// <summary>Makes the rectangle fill its parent, <paramref name="inset"/> reference pixels in from each edge.</summary>
    public static void Stretch(RectTransform rt, float inset = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
    }
}

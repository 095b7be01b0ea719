namespace Skyfling.Game.Content.UI;

/// <summary>Each plane seen from above, nose up, in its first paint: the plane card's thumbnails and the plane panel's rows.</summary>
public static class PlanePictures
{
    public const int PlaneCount = 3;

    private static readonly Color Glass = Color.FromHex("#9BE3FF");

    /// <summary>Body, wings, span, chord, body width and length (reference pixels), by plane.</summary>
    private static readonly (string Body, string Wings, float Span, float Chord, float Width, float Length)[] Looks =
    [
        ("#FFC83A", "#F5A623", 180f, 34f, 34f, 112f),
        ("#F4F7FB", "#12BFA3", 204f, 20f, 24f, 122f),
        ("#8FAE55", "#6F8A3C", 190f, 42f, 46f, 114f),
    ];

    /// <summary>Plane <paramref name="planeNumber"/> (1 to 3), in a 220×140 box, tilted as if banking.</summary>
    public static GameObject Draw(string name, Transform parent, int planeNumber, bool shown = true)
    {
        var look = Looks[planeNumber - 1];
        var root = UIFactory.CreateRect(name, parent, new Vector2(220f, 140f));
        root.localRotation = Quaternion.Euler(0f, 0f, -18f);
        var body = Color.FromHex(look.Body);
        var wings = Color.FromHex(look.Wings);
        UIKit.Bar("Wings", root, new Vector2(0f, 10f), new Vector2(look.Span, look.Chord), 0f, wings);
        UIKit.Bar("Tail", root, new Vector2(0f, 14f - look.Length / 2f), new Vector2(look.Span * 0.38f, 18f), 0f, wings);
        UIKit.Bar("Body", root, Vector2.Zero, new Vector2(look.Width, look.Length), 0f, body);
        UIKit.Picture("Glass", root, SpriteFactory.circle, new Vector2(look.Width * 0.62f), new Vector2(0f, look.Length * 0.22f), Glass);
        root.gameObject.SetActive(shown);
        return root.gameObject;
    }
}

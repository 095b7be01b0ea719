/*
 * Draws the built-in UI pictures in code. Each drawing method makes its own SpritePainter, fills
 * or erases areas described by signed distances from Sdf (negative inside), and passes it to
 * Finish, which makes a texture and a Sprite covering all of it. Calls on a painter are layers, so
 * their order matters: a later Fill lies over earlier ones, and Erase has to follow the Fill it
 * cuts into. SpriteFactory runs these methods through lazy values, possibly on worker threads, so
 * they share no mutable state. Coordinates are pixels with y up, and many are literals fitted to
 * the texture size, so the two must change together.
 */
namespace Skyfling.Engine.UI.Sprites;

/// <summary>
/// The procedural pictures behind <see cref="SpriteFactory"/>. Shapes meant to be tinted by an
/// image's colour are drawn white; the coin, the hand and the joystick parts carry their own colours.
/// </summary>
internal static class SpriteDrawings
{
    private static readonly Color White = Color.white;
    private static readonly Color Ink = new(0.12f, 0.12f, 0.17f);

    public static Sprite RoundedPanel(string name)
    {
        // The border has to contain the whole rounded corner, or slicing would stretch the curve.
        // The box starts 0.5 px inside the texture and its corners end at 24.5, within the 28 px
        // border; 64 - 2 * 28 leaves an 8 px middle to stretch.
        const int size = 64, radius = 24, border = 28;
        var painter = new SpritePainter(size, size);
        var c = painter.center;
        painter.Fill(p => Sdf.RoundedBox(p, c, new Vector2(size / 2f - 0.5f), radius), White);
        return Finish(painter, name, White, new Vector4(border));
    }

    public static Sprite Circle(string name)
    {
        var painter = new SpritePainter(128, 128);
        var c = painter.center;
        painter.Fill(p => Sdf.Circle(p, c, 63f), White);
        return Finish(painter, name, White);
    }

    public static Sprite Ring(string name)
    {
        var painter = new SpritePainter(128, 128);
        var c = painter.center;
        // Half the thickness lies on either side of the radius: 57.5 ± 5.5 covers 52 to 63, so the
        // outer edge coincides with that of Circle.
        painter.Fill(p => Sdf.Ring(p, c, 57.5f, 11f), White);
        return Finish(painter, name, White);
    }

    public static Sprite Coin(string name)
    {
        var painter = new SpritePainter(128, 128);
        var c = painter.center;
        var rim = new Color(0.76f, 0.50f, 0.07f);
        var faceTop = new Color(1f, 0.87f, 0.32f);
        var faceBottom = new Color(0.97f, 0.68f, 0.13f);
        var groove = new Color(0.86f, 0.58f, 0.10f);
        painter.Fill(p => Sdf.Circle(p, c, 62f), rim);
        // The face spans y 11 to 117 (64 ± 53), so subtracting 11 and dividing by 106 runs the
        // blend from 0 at its bottom to 1 at its top. The rim stays visible between radius 53 and
        // 62.
        painter.Fill(p => Sdf.Circle(p, c, 53f), p => Color.Lerp(faceBottom, faceTop, (p.Y - 11f) / 106f));
        painter.Fill(p => Sdf.Ring(p, c, 45f, 3f), groove);
        var star = Sdf.StarCorners(c + new Vector2(0f, -1f), 26f, 11f);
        // Subtracting from a distance moves the outline outwards by that many pixels and rounds
        // the convex corners, here the star's tips. The corners are computed once, outside the
        // lambda, because the lambda is evaluated per point.
        painter.Fill(p => Sdf.Polygon(p, star) - 1.5f, groove);
        // The shine: a soft streak and a glint on the upper left of the face.
        painter.Fill(p => Sdf.Capsule(p, new Vector2(35f, 80f), new Vector2(52f, 99f), 5f), new Color(1f, 1f, 0.92f, 0.75f));
        painter.Fill(p => Sdf.Circle(p, new Vector2(30f, 68f), 3.5f), new Color(1f, 1f, 0.92f, 0.75f));
        return Finish(painter, name, rim);
    }

    /// <summary>A pointing hand (index finger up) in white with a dark outline, for tutorials.</summary>
    public static Sprite Hand(string name)
    {
        var painter = new SpritePainter(128, 128);
        // The same shape grown by 4 px goes down first; the white hand then covers all but a 4 px
        // outline. The index finger's tip reaches y 122, so the outline ends at 126, just inside
        // the texture.
        painter.Fill(p => HandShape(p) - 4f, Ink);
        painter.Fill(HandShape, White);
        // Creases between the curled fingers and along the thumb.
        painter.Fill(p => Sdf.Capsule(p, new Vector2(58f, 52f), new Vector2(58f, 66f), 1.2f), Ink);
        painter.Fill(p => Sdf.Capsule(p, new Vector2(78f, 50f), new Vector2(78f, 63f), 1.2f), Ink);
        painter.Fill(p => Sdf.Capsule(p, new Vector2(97f, 48f), new Vector2(97f, 58f), 1.2f), Ink);
        painter.Fill(p => Sdf.Capsule(p, new Vector2(43f, 34f), new Vector2(52f, 26f), 1.2f), Ink);
        return Finish(painter, name, Ink);
    }

    public static Sprite Star(string name)
    {
        var painter = new SpritePainter(128, 128);
        // A five-pointed star reaches 58 px above its centre but only about 47 below it, so moving
        // it down by 3 brings it nearer the middle of the texture.
        var corners = Sdf.StarCorners(painter.center + new Vector2(0f, -3f), 58f, 24f);
        painter.Fill(p => Sdf.Polygon(p, corners) - 2f, White);
        return Finish(painter, name, White);
    }

    public static Sprite Lock(string name)
    {
        var painter = new SpritePainter(128, 128);
        var pivot = new Vector2(64f, 72f);
        painter.Fill(p =>
        {
            // The second distance is negative only above the pivot, so the intersection keeps the
            // upper half of the ring. The legs continue it downwards: they sit at 64 ± 26 with a
            // half width of 5.5, matching the ring's radius and half its thickness, and run from y
            // 73 to 55, ending inside the body, whose top is at 70.
            float arc = Sdf.Intersect(Sdf.Ring(p, pivot, 26f, 11f), pivot.Y - p.Y);
            float legs = Sdf.Union(
                Sdf.RoundedBox(p, new Vector2(38f, 64f), new Vector2(5.5f, 9f), 0f),
                Sdf.RoundedBox(p, new Vector2(90f, 64f), new Vector2(5.5f, 9f), 0f));
            return Sdf.Union(arc, legs);
        }, White);
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(64f, 38f), new Vector2(44f, 32f), 10f), White);
        painter.Erase(p => Sdf.Union(
            Sdf.Circle(p, new Vector2(64f, 44f), 8.5f),
            Sdf.RoundedBox(p, new Vector2(64f, 32f), new Vector2(3.5f, 11f), 2f)));
        return Finish(painter, name, White);
    }

    /// <summary>A video camera with a play symbol cut into its body (watch a video).</summary>
    public static Sprite VideoIcon(string name)
    {
        var painter = new SpritePainter(128, 128);
        painter.Fill(p => Sdf.RoundedBox(p, new Vector2(50f, 64f), new Vector2(44f, 32f), 12f), White);
        // The lens begins at x 92, left of the body's right edge at 94, so the two join without a
        // gap.
        Vector2[] lens = [new(92f, 56f), new(124f, 36f), new(124f, 92f), new(92f, 72f)];
        painter.Fill(p => Sdf.Polygon(p, lens) - 1.5f, White);
        Vector2[] play = [new(38f, 48f), new(66f, 64f), new(38f, 80f)];
        painter.Erase(p => Sdf.Polygon(p, play) - 1.5f);
        return Finish(painter, name, White);
    }

    public static Sprite JoystickBackground(string name)
    {
        var painter = new SpritePainter(256, 256);
        var c = painter.center;
        var shade = new Color(0.08f, 0.10f, 0.16f, 0.38f);
        painter.Fill(p => Sdf.Circle(p, c, 126f), shade);
        painter.Fill(p => Sdf.Ring(p, c, 122f, 5f), new Color(1f, 1f, 1f, 0.6f));
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns give right, up, left and down. For i = 1, dir is (0, 1) and side is
            // (-1, 0), so with the centre at (128, 128) the arrowhead has its point at (128, 236)
            // and its base corners at (115, 218) and (141, 218).
            float angle = i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-dir.Y, dir.X);
            Vector2[] tip = [c + dir * 108f, c + dir * 90f + side * 13f, c + dir * 90f - side * 13f];
            painter.Fill(p => Sdf.Polygon(p, tip) - 1.5f, new Color(1f, 1f, 1f, 0.55f));
        }
        return Finish(painter, name, shade);
    }

    public static Sprite JoystickKnob(string name)
    {
        var painter = new SpritePainter(128, 128);
        var c = painter.center;
        var light = new Vector2(48f, 84f);
        var edge = new Color(0.74f, 0.77f, 0.84f);
        // Shading grows with the distance from a light point at the upper left. The farthest point
        // of the knob is about 88 px away, so the blend reaches roughly 0.91 there and stops short
        // of the full edge colour.
        painter.Fill(p => Sdf.Circle(p, c, 62f), p => Color.Lerp(White, edge, Vector2.Distance(p, light) / 96f));
        painter.Fill(p => Sdf.Ring(p, c, 60f, 3f), new Color(0.55f, 0.58f, 0.68f, 0.9f));
        return Finish(painter, name, edge);
    }

    /// <summary>An arrow pointing up; rotate the image for other directions.</summary>
    public static Sprite Arrow(string name)
    {
        var painter = new SpritePainter(128, 128);
        // Corners run clockwise from the tip. The 3 px taken off the distance below widens the 40
        // px shaft to 46 and puts the tip at y 123.
        Vector2[] arrow = [new(64f, 120f), new(116f, 68f), new(84f, 68f), new(84f, 8f), new(44f, 8f), new(44f, 68f), new(12f, 68f)];
        painter.Fill(p => Sdf.Polygon(p, arrow) - 3f, White);
        return Finish(painter, name, White);
    }

    /// <summary>A rounded bar lighter at the top, 9-sliced, for progress bars and fills.</summary>
    public static Sprite GradientBar(string name)
    {
        const int width = 64, height = 32;
        var painter = new SpritePainter(width, height);
        var c = painter.center;
        var bottom = new Color(0.76f, 0.76f, 0.76f);
        painter.Fill(p => Sdf.RoundedBox(p, c, new Vector2(width / 2f - 0.5f, height / 2f - 0.5f), 14f),
            p => Color.Lerp(bottom, White, p.Y / height));
        // The streak's straight part, x 14 to 50, spans the whole stretched middle (16 to 48), so
        // its round ends stay in the unstretched side slices. Its height, 21.5 to 26.5, lies
        // within the top slice, which starts at 17.
        painter.Fill(p => Sdf.Capsule(p, new Vector2(14f, 24f), new Vector2(50f, 24f), 2.5f), new Color(1f, 1f, 1f, 0.5f));
        return Finish(painter, name, White, new Vector4(16f, 15f, 16f, 15f));
    }

    /// <summary>A cog with eight teeth and a hole, white (settings).</summary>
    public static Sprite Gear(string name)
    {
        var painter = new SpritePainter(128, 128);
        var c = painter.center;
        painter.Fill(p =>
        {
            var d = p - c;
            // The cosine of eight times the angle is positive within 11.25° either side of each
            // multiple of 45°, so teeth point straight right, up, left and down, with four more
            // between them. At 50 px from the centre, a point in a tooth gives -10 (inside) and
            // one in a gap gives 3 (outside).
            float angle = MathF.Atan2(d.Y, d.X);
            // Teeth: the rim's radius steps out for half of each of the eight sectors.
            float tooth = MathF.Cos(angle * 8f) > 0f ? 60f : 47f;
            return Sdf.Intersect(d.Length() - tooth, d.Length() - 60f);
        }, White);
        painter.Erase(p => Sdf.Circle(p, c, 20f));
        return Finish(painter, name, White);
    }

    /// <summary>A switch turned on: a green pill with its white knob on the right.</summary>
    public static Sprite ToggleOn(string name) => Toggle(name, on: true);

    /// <summary>A switch turned off: a grey pill with its white knob on the left.</summary>
    public static Sprite ToggleOff(string name) => Toggle(name, on: false);

    private static Sprite Toggle(string name, bool on)
    {
        const int width = 200, height = 100;
        var painter = new SpritePainter(width, height);
        var track = on ? new Color(0.26f, 0.63f, 0.28f) : new Color(0.45f, 0.47f, 0.53f);
        // The knob is centred on an end of the track's segment, so its radius of 40 within the
        // track's 48 leaves an even 8 px margin around the rounded end.
        painter.Fill(p => Sdf.Capsule(p, new Vector2(50f, 50f), new Vector2(150f, 50f), 48f), track);
        painter.Fill(p => Sdf.Circle(p, new Vector2(on ? 150f : 50f, 50f), 40f), White);
        return Finish(painter, name, track);
    }

    /// <summary>
    /// Distance to the union of fingers, palm and thumb, in coordinates fixed to Hand's 128 px
    /// texture. Neighbouring fingers touch or overlap at x 58, 78 and 97, where Hand draws its
    /// creases, so moving a finger means moving its crease. The finger capsules reach below the
    /// palm's top edge at y 62, which leaves no gap between them.
    /// </summary>
    private static float HandShape(Vector2 p)
    {
        float index = Sdf.Capsule(p, new Vector2(48f, 62f), new Vector2(48f, 112f), 10f);
        float middle = Sdf.Capsule(p, new Vector2(68f, 54f), new Vector2(68f, 72f), 10f);
        float ring = Sdf.Capsule(p, new Vector2(88f, 52f), new Vector2(88f, 68f), 10f);
        float little = Sdf.Capsule(p, new Vector2(105f, 48f), new Vector2(105f, 60f), 9f);
        float palm = Sdf.RoundedBox(p, new Vector2(76f, 36f), new Vector2(38f, 26f), 16f);
        float thumb = Sdf.Capsule(p, new Vector2(46f, 36f), new Vector2(24f, 58f), 10f);
        return Sdf.Union(Sdf.Union(Sdf.Union(index, middle), Sdf.Union(ring, little)), Sdf.Union(palm, thumb));
    }

    /// <summary>
    /// The bleed colour passed by each caller is the one at the picture's outer edge, such as the
    /// rim for the coin and Ink for the hand. Without a border the sprite has no 9-slice margins;
    /// one that is too large for the texture makes the Sprite constructor throw.
    /// </summary>
    private static Sprite Finish(SpritePainter painter, string name, Color bleed, Vector4 border = default) =>
        new(name, painter.ToTexture(name, bleed), border);
}

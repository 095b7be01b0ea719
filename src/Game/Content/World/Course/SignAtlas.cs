namespace Skyfling.Game.Content.World.Course;

/// <summary>
/// One texture holding the face of every distance sign ("100 m" … "1400 m") and of the
/// best-distance banner ("BEST"), so all of them are drawn with one material. Painted once per
/// process, ahead when asked. Each face is a white panel in a coloured frame (orange every 500 m, blue otherwise).
/// </summary>
public static class SignAtlas
{
    public const int CellWidth = 256;
    public const int CellHeight = 128;
    private const int Columns = 4;
    // Rows enough for every sign and the banner and no more: each row of cells is a megabyte of pixels.
    private const int Rows = (WorldLayout.LastSign / WorldLayout.SignSpacing + Columns) / Columns;

    private static readonly Color FrameBlue = Color.FromHex("#2F80ED");
    private static readonly Color FrameOrange = Color.FromHex("#FF8A3D");
    private static readonly Color FrameGold = Color.FromHex("#FFB300");
    private static readonly Color Panel = Color.FromHex("#FFFDF6");
    private static readonly Color Ink = Color.FromHex("#1F3A68");

    private static readonly int BestCell = WorldLayout.LastSign / WorldLayout.SignSpacing;

    private static readonly Lazy<Texture> Painted = new(Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    public static Texture texture => Painted.Value;

    /// <summary>Starts painting the atlas on a worker thread, unless it is painted or being painted.</summary>
    public static void Prepare() => MadeAhead.Start(Painted);

    /// <summary>The UV rectangle (x, y = left, top; v grows downward) of the sign for a distance, a multiple of the sign spacing.</summary>
    public static Rect UvFor(int metres)
    {
        if (metres <= 0 || metres > WorldLayout.LastSign || metres % WorldLayout.SignSpacing != 0)
            throw new ArgumentOutOfRangeException(nameof(metres), metres, $"Signs stand every {WorldLayout.SignSpacing} m up to {WorldLayout.LastSign} m.");
        return CellUv(metres / WorldLayout.SignSpacing - 1);
    }

    public static Rect bestUv => CellUv(BestCell);

    public static string Label(int metres) => $"{metres} m";

    private static Rect CellUv(int cell)
    {
        // Half a pixel in from the edges, so filtering never reaches the next face.
        float u = (cell % Columns * CellWidth + 0.5f) / (Columns * CellWidth);
        float v = (cell / Columns * CellHeight + 0.5f) / (Rows * CellHeight);
        return new Rect(u, v, (CellWidth - 1f) / (Columns * CellWidth), (CellHeight - 1f) / (Rows * CellHeight));
    }

    /// <summary>The atlas keeps only its GPU copy once uploaded (its 2 MB of pixels are painted again if read).</summary>
    private static Texture Paint()
    {
        var atlas = new Texture("Sign atlas", Columns * CellWidth, Rows * CellHeight);
        PaintFaces(atlas);
        atlas.Apply();
        atlas.recipe = PaintFaces;
        return atlas;
    }

    private static void PaintFaces(Texture atlas)
    {
        for (int metres = WorldLayout.SignSpacing; metres <= WorldLayout.LastSign; metres += WorldLayout.SignSpacing)
        {
            PaintFace(atlas, metres / WorldLayout.SignSpacing - 1, Label(metres), metres % 500 == 0 ? FrameOrange : FrameBlue);
        }
        PaintFace(atlas, BestCell, "BEST", FrameGold);
    }

    private static void PaintFace(Texture atlas, int cell, string text, Color frame)
    {
        int left = cell % Columns * CellWidth, top = cell / Columns * CellHeight;
        for (int y = 0; y < CellHeight; y++)
        {
            for (int x = 0; x < CellWidth; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float inner = RoundedBox(p, new Vector2(CellWidth / 2f, CellHeight / 2f), new Vector2(CellWidth / 2f - 14f, CellHeight / 2f - 14f), 14f);
                var colour = Color.Lerp(Panel, frame, Math.Clamp(inner + 0.5f, 0f, 1f));
                atlas.SetPixel(left + x, top + y, colour);
            }
        }
        float height = MathF.Min(70f, (CellWidth - 56f) / StrokeFont.Measure(text));
        float width = StrokeFont.Measure(text) * height;
        var origin = new Vector2(left + (CellWidth - width) / 2f, top + (CellHeight + height) / 2f);
        StrokeFont.Draw(atlas, text, origin, height, height * 0.16f, Ink);
    }

    /// <summary>Signed distance in pixels (negative inside) to a box of half size <paramref name="half"/> with rounded corners.</summary>
    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}

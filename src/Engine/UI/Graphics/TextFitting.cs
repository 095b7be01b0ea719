/*
 * Measures text by splitting it at newlines and, when wrapping, at spaces, keeping no state
 * between calls. Text uses LongestLine and Height for its preferred size and BestFit for its drawn
 * size. BestFit tries sizes through Fits, which relies on CountLines and, when wrapping, on
 * WrapParagraph.
 */
namespace Skyfling.Engine.UI.Graphics;

/// <summary>
/// Line breaking as the backend does it (at '\n', and at spaces when wrapping) to measure text
/// and find a best-fit size. Allocates substrings: callers cache the results.
/// </summary>
internal static class TextFitting
{
    /// <summary>The largest size in min…max whose lines fit the box; min when none does.</summary>
    public static int BestFit(Font font, string text, float width, float height, int min, int max, bool wrap)
    {
        if (max < min) max = min;
        int lo = min, hi = max, best = min;
        // Binary search, which assumes that a size below a fitting one fits too. For 10 to 40 it
        // tries 25, then 33 if that fits or 17 if not.
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(font, text, mid, width, height, wrap))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    public static float LongestLine(Font font, string text, float size)
    {
        float longest = 0f;
        int start = 0;
        // Less-or-equal lets empty text, or the end after a trailing newline, be measured as one
        // empty line; start then passes the length and the loop ends.
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            longest = MathF.Max(longest, font.Measure(text[start..end], size).X);
            start = end + 1;
        }
        return longest;
    }

    public static float Height(Font font, string text, float size, float width, bool wrap)
    {
        int lines = CountLines(font, text, size, width, wrap, out _);
        return lines * font.Measure("Ag", size).Y;
    }

    private static bool Fits(Font font, string text, float size, float width, float height, bool wrap)
    {
        int lines = CountLines(font, text, size, width, wrap, out float widest);
        return widest <= width && lines * font.Measure("Ag", size).Y <= height;
    }

    /// <summary>Lines after breaking; <paramref name="widest"/> is the widest line (a word too long for the width counts whole).</summary>
    private static int CountLines(Font font, string text, float size, float width, bool wrap, out float widest)
    {
        widest = 0f;
        int lines = 0;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            string paragraph = text[start..end];
            // WrapParagraph returns at least 1, and the shared increment below counts that first
            // line, hence the minus one.
            if (!wrap) widest = MathF.Max(widest, font.Measure(paragraph, size).X);
            else lines += WrapParagraph(font, paragraph, size, width, ref widest) - 1;
            lines++;
            start = end + 1;
        }
        return lines;
    }

    private static int WrapParagraph(Font font, string paragraph, float size, float width, ref float widest)
    {
        int lines = 1;
        int lineStart = 0;
        int lastBreak = -1;
        for (int i = 0; i <= paragraph.Length; i++)
        {
            if (i < paragraph.Length && paragraph[i] != ' ') continue;
            float lineWidth = font.Measure(paragraph[lineStart..i], size).X;
            // Breaks at the previous space, and only when it lies past the line's start; a single
            // word that is too long stays whole, which makes Fits fail. With room for five equally
            // wide characters, "aa bb cc" breaks at index 5 and gives two lines.
            if (lineWidth > width && lastBreak > lineStart)
            {
                widest = MathF.Max(widest, font.Measure(paragraph[lineStart..lastBreak], size).X);
                lines++;
                lineStart = lastBreak + 1;
                lineWidth = font.Measure(paragraph[lineStart..i], size).X;
            }
            if (i == paragraph.Length) widest = MathF.Max(widest, lineWidth);
            lastBreak = i;
        }
        return lines;
    }
}

using System.Globalization;

namespace Skyfling.App.Scripting;

/// <summary>
/// Input for a run, given as <c>--script</c>: steps separated by ';', each
/// <c>click@X,Y@FRAME</c> (left click at window pixels X, Y from the top left) or
/// <c>key@NAME@FRAME</c> (a key such as Escape or Space), or <c>pause@FRAME</c> and
/// <c>resume@FRAME</c> (the application goes to the background and comes back, as a minimised
/// window does). Frames count from 1; the press happens on FRAME and the release on the frame
/// after, so a click lands on FRAME + 1.
/// </summary>
public sealed class InputScript
{
    public static readonly InputScript Empty = new([]);

    private InputScript(IReadOnlyList<ScriptStep> steps) => Steps = steps;

    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <exception cref="FormatException">The text is not a script; the message names the bad step.</exception>
    public static InputScript Parse(string text)
    {
        var steps = new List<ScriptStep>();
        foreach (var raw in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = raw.Split('@');
            if (parts.Length == 2 && parts[0].ToLowerInvariant() is "pause" or "resume")
            {
                steps.Add(new ScriptStep(ParseFrame(raw, parts[1]), null, KeyCode.None, parts[0].Equals("pause", StringComparison.OrdinalIgnoreCase)));
                continue;
            }
            if (parts.Length != 3) throw Bad(raw, "expected click@X,Y@FRAME, key@NAME@FRAME, pause@FRAME or resume@FRAME");
            int frame = ParseFrame(raw, parts[2]);
            steps.Add(parts[0].ToLowerInvariant() switch
            {
                "click" => new ScriptStep(frame, ParsePoint(raw, parts[1]), KeyCode.None),
                "key" => new ScriptStep(frame, null, ParseKey(raw, parts[1])),
                _ => throw Bad(raw, $"unknown action \"{parts[0]}\" (click or key)"),
            });
        }
        if (steps.Count == 0) throw new FormatException("--script has no steps.");
        return new InputScript(steps.OrderBy(s => s.Frame).ToArray());
    }

    private static int ParseFrame(string step, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frame) && frame >= 1
            ? frame
            : throw Bad(step, $"frame \"{text}\" is not a whole number from 1 up");

    private static Vector2 ParsePoint(string step, string text)
    {
        string[] xy = text.Split(',');
        if (xy.Length == 2
            && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            && x >= 0 && y >= 0 && float.IsFinite(x) && float.IsFinite(y))
            return new Vector2(x, y);
        throw Bad(step, $"\"{text}\" is not a point X,Y in pixels");
    }

    private static KeyCode ParseKey(string step, string text) =>
        Enum.TryParse(text, ignoreCase: true, out KeyCode key) && key is not (KeyCode.None or KeyCode.Count) && !int.TryParse(text, out _)
            ? key
            : throw Bad(step, $"\"{text}\" is not a key name such as Escape, Space or A");

    private static FormatException Bad(string step, string why) => new($"--script step \"{step}\": {why}.");
}

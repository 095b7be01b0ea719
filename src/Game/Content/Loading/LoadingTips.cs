using System.Text.Json;

namespace Skyfling.Game.Content.Loading;

/// <summary>The loading screen's tips, shipped in <c>content/tips.json</c> as <c>{"tips": ["…", …]}</c>.</summary>
public static class LoadingTips
{
    public const string FileName = "tips.json";

    /// <summary>The longest tip that fits the loading screen's line.</summary>
    public const int MaxLength = 80;

    /// <exception cref="InvalidDataException">The file is missing, does not parse, has no tips, or a tip is blank or too long; the message starts with the path.</exception>
    public static string[] Load(string contentDirectory)
    {
        string path = Path.Combine(contentDirectory, FileName);
        if (!File.Exists(path)) throw new InvalidDataException($"{path}: the file is missing from the game's content.");
        string[] tips;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (!document.RootElement.TryGetProperty("tips", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{path}: \"tips\" is not a list of texts.");
            tips = list.EnumerateArray().Select((tip, i) => tip.ValueKind == JsonValueKind.String ? tip.GetString()! : throw Bad(path, i, "is not a text")).ToArray();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not JSON ({e.Message}).", e);
        }
        if (tips.Length == 0) throw new InvalidDataException($"{path}: \"tips\" is empty; the loading screen needs at least one.");
        for (int i = 0; i < tips.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(tips[i])) throw Bad(path, i, "is blank");
            if (tips[i].Length > MaxLength) throw Bad(path, i, $"is longer than {MaxLength} characters");
        }
        return tips;
    }

    private static InvalidDataException Bad(string path, int index, string why) => new($"{path}: tip {index + 1} {why}.");
}

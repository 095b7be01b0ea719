using System.Globalization;
using System.Text.Json;

namespace Skyfling.Services.Configuration;

/// <summary>
/// One JSON object of a content file, read with checks. Every failure names the file and the
/// offending entry (as a dotted path) in an <see cref="InvalidDataException"/>.
/// </summary>
public readonly struct ContentObject
{
    private readonly JsonElement _element;

    private ContentObject(string file, string where, JsonElement element)
    {
        File = file;
        Where = where;
        _element = element;
    }

    public string File { get; }

    /// <summary>The dotted path of this object in its file; empty at the top.</summary>
    public string Where { get; }

    /// <summary>Reads the whole file; its top level must be an object.</summary>
    /// <exception cref="InvalidDataException">The file is missing, unreadable or not a JSON object.</exception>
    public static ContentObject Load(string file)
    {
        string text;
        try
        {
            text = System.IO.File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{file}: cannot be read: {e.Message}", e);
        }
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: not valid JSON: {e.Message}", e);
        }
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{file}: the top level must be an object.");
        return new ContentObject(file, "", root);
    }

    public ContentObject Object(string name)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.Object) throw Fault(name, "must be an object");
        return new ContentObject(File, PathOf(name), value);
    }

    /// <summary>A text that is not empty or blank.</summary>
    public string String(string name)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString())) throw Fault(name, "must be a text that is not empty");
        return value.GetString()!;
    }

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public double Number(string name, double min, double max)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number) || number < min || number > max)
            throw Fault(name, $"must be a number from {Text(min)} to {Text(max)}");
        return number;
    }

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public int Whole(string name, int min, int max)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number) || number < min || number > max)
            throw Fault(name, $"must be a whole number from {Text(min)} to {Text(max)}");
        return number;
    }

    /// <summary>The objects of a list that is not empty.</summary>
    public IReadOnlyList<ContentObject> Objects(string name)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0) throw Fault(name, "must be a list that is not empty");
        var items = new List<ContentObject>();
        int index = 0;
        foreach (var item in value.EnumerateArray())
        {
            string where = $"{PathOf(name)}[{index++}]";
            if (item.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{File}: \"{where}\" must be an object.");
            items.Add(new ContentObject(File, where, item));
        }
        return items;
    }

    /// <summary>A list, not empty, of texts that are not empty or blank.</summary>
    public IReadOnlyList<string> Strings(string name)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0) throw Fault(name, "must be a list of texts that is not empty");
        var texts = new List<string>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(item.GetString()))
                throw new InvalidDataException($"{File}: \"{PathOf(name)}[{texts.Count}]\" must be a text that is not empty.");
            texts.Add(item.GetString()!);
        }
        return texts;
    }

    /// <summary>An object whose every entry is a text; in file order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Texts(string name)
    {
        var value = Required(name);
        if (value.ValueKind != JsonValueKind.Object) throw Fault(name, "must be an object of texts");
        var entries = new List<KeyValuePair<string, string>>();
        foreach (var entry in value.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
                throw new InvalidDataException($"{File}: \"{PathOf(name)}.{entry.Name}\" must be a text.");
            if (entries.Any(e => e.Key == entry.Name))
                throw new InvalidDataException($"{File}: \"{PathOf(name)}.{entry.Name}\" is given twice.");
            entries.Add(new(entry.Name, entry.Value.GetString()!));
        }
        return entries;
    }

    private JsonElement Required(string name) =>
        _element.TryGetProperty(name, out var value) ? value : throw Fault(name, "is missing");

    private InvalidDataException Fault(string name, string problem) => new($"{File}: \"{PathOf(name)}\" {problem}.");

    private string PathOf(string name) => Where.Length == 0 ? name : $"{Where}.{name}";

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}

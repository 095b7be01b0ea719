using System.Text.Json;

/// <summary>
/// <see cref="RewardsMeta"/> as JSON: an object of the six members in their order, each a
/// number. On reading a missing member is 0; an unknown member or a value that is not a finite
/// number is refused with where it is, so a typing slip in a table cannot pass as a zero.
/// </summary>
internal static class RewardsMetaJson
{
    private const string TableMember = nameof(RewardsMetaWrapper.rewardsMeta);

    /// <exception cref="ArgumentException">A value is not finite; JSON numbers cannot hold it.</exception>
    public static string Write(RewardsMeta values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var field in RewardsMetaField.All) writer.WriteNumber(field.Name, field.Get(values));
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads one object of values.</summary>
    /// <exception cref="FormatException">Not JSON, not an object, or a member that is unknown or not a number.</exception>
    public static RewardsMeta ReadValues(string json)
    {
        using var document = Parse(json);
        return ReadEntry(document.RootElement, "the values");
    }

    /// <summary>Reads a table in the shape of <see cref="RewardsMetaWrapper"/>; entries are named by index and level in errors.</summary>
    /// <exception cref="FormatException">The text is not such a table.</exception>
    public static List<RewardsMeta> ReadTable(string json)
    {
        using var document = Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException($"the text is a JSON {Describe(root)}, not an object with a \"{TableMember}\" list");
        JsonElement? list = null;
        foreach (var member in root.EnumerateObject())
        {
            if (member.Name != TableMember) throw new FormatException($"unknown member \"{member.Name}\" (a table holds only \"{TableMember}\")");
            list = member.Value;
        }
        if (list is not { ValueKind: JsonValueKind.Array } entries)
            throw new FormatException($"\"{TableMember}\" is {(list == null ? "missing" : "a JSON " + Describe(list.Value))}; it must be a list of entries");
        var table = new List<RewardsMeta>();
        foreach (var entry in entries.EnumerateArray()) table.Add(ReadEntry(entry, EntryName(table.Count)));
        return table;
    }

    /// <summary>How errors name entry <paramref name="index"/>: by index and by the level it belongs to.</summary>
    public static string EntryName(int index) => $"entry {index} (level {index + 1})";

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"not valid JSON: {ex.Message}", ex);
        }
    }

    private static RewardsMeta ReadEntry(JsonElement element, string where)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} is a JSON {Describe(element)}, not an object");
        var values = new RewardsMeta();
        foreach (var member in element.EnumerateObject())
        {
            var field = RewardsMetaField.Find(member.Name)
                ?? throw new FormatException($"{where}: unknown member \"{member.Name}\" (known: {string.Join(", ", RewardsMetaField.All.Select(f => f.Name))})");
            if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetSingle(out float value) || !float.IsFinite(value))
                throw new FormatException($"{where}: \"{member.Name}\" is {member.Value.GetRawText()}, not a finite number");
            field.Set(values, value);
        }
        return values;
    }

    private static string Describe(JsonElement element) => element.ValueKind.ToString().ToLowerInvariant();
}

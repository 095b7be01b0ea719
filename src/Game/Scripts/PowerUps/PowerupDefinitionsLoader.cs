/*
 * Builds the slingshot, income and plane assets in two passes: Read turns the JSON into plain
 * validated entries, then Load creates one asset per entry. The helpers report a wrong entry as a
 * FormatException naming its place in the file, and Read turns that into an InvalidDataException
 * that starts with the path. The increment tables must be loaded beforehand, because their number
 * of planes fixes how many the file must list. All assets share the one currentValues object, so
 * upgrades of different powerups change the same values.
 */
using System.Text.Json;

/// <summary>
/// Reads the powerup definitions shipped in <c>content/powerups.json</c>: the name and placement
/// of the slingshot, the income multiplier and each plane. A name forms a preference key and
/// analytics paths, so it must be letters, digits or "_" and unique. The file is checked whole
/// before any asset is made; each asset then reads its level from the preference store.
/// </summary>
public static class PowerupDefinitionsLoader
{
    public const string FileName = "powerups.json";

    private const string SlingshotMember = "slingshot";
    private const string IncomeMember = "incomeMultiplier";
    private const string PlanesMember = "planes";
    /// <summary>
    /// Taken from the field names, so renaming powerupName or placement in PowerupMeta also changes
    /// the member names the JSON must use.
    /// </summary>
    private const string NameMember = nameof(PowerupMeta.powerupName);
    private const string PlacementMember = nameof(PowerupMeta.placement);

    private readonly record struct Entry(string Name, CurrencyPlacement Placement);

    /// <summary>Loads <see cref="FileName"/> from <paramref name="contentPath"/> (the folder of the shipped content files).</summary>
    /// <exception cref="InvalidDataException">The file is missing, unreadable or wrong; the message starts with its path and names the entry.</exception>
    public static PowerupDefinitions LoadShipped(string contentPath, UpgradeTables tables, PlaneUpgradeData currentValues) =>
        Load(Path.Combine(contentPath, FileName), tables, currentValues);

    /// <inheritdoc cref="LoadShipped"/>
    public static PowerupDefinitions Load(string path, UpgradeTables tables, PlaneUpgradeData currentValues)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(currentValues);
        var (slingshot, income, planes) = Read(path, tables.Planes.Count);
        // The name is set inside the Create callback because PowerupMeta.OnEnable loads the level
        // under a key formed from powerupName.
        return new PowerupDefinitions(
            DataAsset.Create<SlingShotRewards>(AssetName(slingshot), a =>
            {
                Configure(a, slingshot, currentValues);
                a.slingshotRewardsMeta = tables.Slingshot;
            }),
            DataAsset.Create<PowerupMeta>(AssetName(income), a => Configure(a, income, currentValues)),
            planes.Select((plane, i) => DataAsset.Create<PlaneUpgrade>(AssetName(plane), a =>
            {
                Configure(a, plane, currentValues);
                // Pairs by position: the first listed plane gets the first table and is plane 1 in
                // PowerupDefinitions.Plane. Reordering the list in the file gives planes other
                // tables and numbers.
                a.rewardsMeta = tables.Planes[i];
            })).ToArray());
    }

    private static (Entry Slingshot, Entry Income, Entry[] Planes) Read(string path, int planeCount)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level must be an object");
            // Null means the member has not been seen. A member given twice is validated both
            // times and the later one wins.
            Entry? slingshot = null, income = null;
            Entry[]? planes = null;
            foreach (var member in root.EnumerateObject())
            {
                switch (member.Name)
                {
                    case SlingshotMember: slingshot = ReadEntry(member.Value, SlingshotMember); break;
                    case IncomeMember: income = ReadEntry(member.Value, IncomeMember); break;
                    case PlanesMember: planes = ReadPlanes(member.Value, planeCount); break;
                    default: throw new FormatException($"unknown member \"{member.Name}\" (known: {SlingshotMember}, {IncomeMember}, {PlanesMember})");
                }
            }
            var entries = (
                slingshot ?? throw Missing(SlingshotMember),
                income ?? throw Missing(IncomeMember),
                planes ?? throw Missing(PlanesMember));
            // Names are compared with case, so "Jet" and "jet" count as two. The slingshot and
            // income join the planes here because all levels are stored under the same kind of
            // key.
            var duplicate = planes.Append(entries.Item1).Append(entries.Item2).GroupBy(e => e.Name).FirstOrDefault(g => g.Count() > 1);
            if (duplicate != null) throw new FormatException($"the name \"{duplicate.Key}\" is given to more than one powerup; each needs its own level key");
            return entries;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A missing file lands here too, as FileNotFoundException is an IOException.
            throw new InvalidDataException($"{path}: the powerup definitions cannot be read: {ex.Message}", ex);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{path}: not valid JSON: {ex.Message}", ex);
        }
        catch (FormatException ex)
        {
            // Adds the closing full stop, so the FormatException messages in this class end
            // without one.
            throw new InvalidDataException($"{path}: {ex.Message}.", ex);
        }
    }

    /// <summary>
    /// Entries are read before they are counted, so a wrong entry is reported ahead of a wrong
    /// count. Positions in messages start at 0: "planes[2]" is plane 3.
    /// </summary>
    private static Entry[] ReadPlanes(JsonElement element, int planeCount)
    {
        if (element.ValueKind != JsonValueKind.Array) throw new FormatException($"\"{PlanesMember}\" must be a list");
        var planes = element.EnumerateArray().Select((plane, i) => ReadEntry(plane, $"{PlanesMember}[{i}]")).ToArray();
        if (planes.Length != planeCount) throw new FormatException($"\"{PlanesMember}\" lists {planes.Length} planes; the game has {planeCount}");
        return planes;
    }

    private static Entry ReadEntry(JsonElement element, string where)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{where}\" must be an object");
        string? name = null;
        CurrencyPlacement? placement = null;
        foreach (var member in element.EnumerateObject())
        {
            // Any value that is not a string becomes empty text, which fails both guards below and
            // reaches the error cases. A placement of 1, for example, is reported as "is 1" from
            // its raw text.
            string text = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : "";
            switch (member.Name)
            {
                // The guarded case must stay ahead of the plain one for the same member, which
                // catches whatever the guard refuses.
                case NameMember when text.Length > 0 && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'):
                    name = text;
                    break;
                case NameMember:
                    throw new FormatException($"\"{where}.{NameMember}\" is {member.Value.GetRawText()}; it must be a text of letters, digits or \"_\"");
                // The exact name is required before parsing because Enum.Parse alone would also
                // accept numbers such as "0" and comma-separated lists.
                case PlacementMember when Enum.GetNames<CurrencyPlacement>().Contains(text):
                    placement = Enum.Parse<CurrencyPlacement>(text);
                    break;
                case PlacementMember:
                    throw new FormatException($"\"{where}.{PlacementMember}\" is {member.Value.GetRawText()}; it must be one of {string.Join(", ", Enum.GetNames<CurrencyPlacement>())}");
                default:
                    throw new FormatException($"\"{where}\": unknown member \"{member.Name}\" (known: {NameMember}, {PlacementMember})");
            }
        }
        return new Entry(name ?? throw Missing($"{where}.{NameMember}"), placement ?? throw Missing($"{where}.{PlacementMember}"));
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after "?? throw".
    /// </summary>
    private static FormatException Missing(string where) => new($"\"{where}\" is missing");

    private static string AssetName(Entry entry) => "powerups/" + entry.Name;

    private static void Configure(PowerupMeta asset, Entry entry, PlaneUpgradeData currentValues)
    {
        asset.powerupName = entry.Name;
        asset.placement = entry.Placement;
        asset.reward = currentValues;
    }
}

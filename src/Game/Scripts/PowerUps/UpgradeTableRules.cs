using System.Globalization;

/// <summary>
/// What a shipped increment table must satisfy. The two ways values are built must agree:
/// upgrading to level L adds entry L − 1 (never entry 0, and slingshot entries up to 23),
/// while choosing a plane starts from the defaults and adds entries 0 to L − 1 (slingshot
/// entries up to 21 only). So entry 0, and the slingshot's entries from 22 on, add nothing.
/// Running totals from the defaults stay within the ranges the launch and flight clamp to,
/// so no level is bought for nothing. The launch force is raised by both the slingshot and the
/// plane (a better plane leaves the slingshot faster), so their sum stays within the clamp too.
/// </summary>
internal static class UpgradeTableRules
{
    public const int PlaneTableLength = 45;
    public const int SlingshotTableLength = 24;

    /// <summary>Slingshot entries plane selection adds back; later ones must be empty.</summary>
    public const int SlingshotEntriesReapplied = 22;

    /// <summary>Slack for float sums that land on a limit.</summary>
    private const float Tolerance = 1e-4f;

    /// <summary>Default and the top of the range the launch (force) and the flight (the rest) clamp each value to.</summary>
    private static readonly Dictionary<string, (float Default, float Max)> Ranges = new()
    {
        [nameof(RewardsMeta.slingshotForce)] = (PlaneUpgradeData.DefaultSlingshotForce, PlaneForceSystem.MaxSlingshotForce),
        [nameof(RewardsMeta.planeRotation)] = (PlaneUpgradeData.DefaultPlaneRotation, PlaneController.MaxPlaneRotation),
        [nameof(RewardsMeta.horizontalTilt)] = (PlaneUpgradeData.DefaultHorizontalTilt, PlaneController.MaxHorizontalTilt),
        [nameof(RewardsMeta.yRotationThreshold)] = (PlaneUpgradeData.DefaultYRotationThreshold, PlaneController.MaxYRotationThreshold),
    };

    public static int Length(UpgradeTableKind kind) => kind == UpgradeTableKind.Plane ? PlaneTableLength : SlingshotTableLength;

    /// <summary>The members a table of <paramref name="kind"/> may raise; the others must be 0 in every entry.</summary>
    public static IReadOnlyList<string> Raises(UpgradeTableKind kind) => kind == UpgradeTableKind.Plane
        ? [nameof(RewardsMeta.slingshotForce), nameof(RewardsMeta.planeRotation), nameof(RewardsMeta.horizontalTilt), nameof(RewardsMeta.yRotationThreshold)]
        : [nameof(RewardsMeta.slingshotForce)];

    /// <summary>The force the slingshot's whole table and the plane's whole table add to the launch, from its default.</summary>
    /// <exception cref="FormatException">Together they pass the launch's clamp.</exception>
    public static void CheckForceTogether(IReadOnlyList<RewardsMeta> slingshot, IReadOnlyList<RewardsMeta> plane)
    {
        var (start, max) = Ranges[nameof(RewardsMeta.slingshotForce)];
        float total = start + slingshot.Sum(m => m.slingshotForce) + plane.Sum(m => m.slingshotForce);
        if (total > max + Tolerance * max)
            throw new FormatException($"slingshotForce of the slingshot's table and this one together reaches {Number(total)} from its default {Number(start)}, above {Number(max)}, where the game clamps it");
    }

    /// <exception cref="FormatException">The first rule the table breaks, naming the entry.</exception>
    public static void Check(IReadOnlyList<RewardsMeta> table, UpgradeTableKind kind)
    {
        string what = kind == UpgradeTableKind.Plane ? "a plane table" : "the slingshot table";
        if (table.Count != Length(kind)) throw new FormatException($"it has {table.Count} entries; {what} needs {Length(kind)}");
        var raises = Raises(kind);
        var totals = Ranges.ToDictionary(r => r.Key, r => r.Value.Default);
        for (int i = 0; i < table.Count; i++)
        {
            string entry = RewardsMetaJson.EntryName(i);
            foreach (var field in RewardsMetaField.All)
            {
                float value = field.Get(table[i]);
                if (value < 0f) throw new FormatException($"{entry}: {field.Name} is {Number(value)}; an increment cannot be negative");
                if (value == 0f) continue;
                if (!raises.Contains(field.Name))
                    throw new FormatException($"{entry}: {field.Name} is {Number(value)}; {what} raises only {string.Join(", ", raises)}");
                if (i == 0)
                    throw new FormatException($"{entry}: {field.Name} is {Number(value)}; every level starts at level 1, whose entry must add nothing");
                if (kind == UpgradeTableKind.Slingshot && i >= SlingshotEntriesReapplied)
                    throw new FormatException($"{entry}: {field.Name} is {Number(value)}; choosing a plane adds back only the first {SlingshotEntriesReapplied} slingshot entries, so later ones must add nothing");
                float total = totals[field.Name] += value;
                float max = Ranges[field.Name].Max;
                if (total > max + Tolerance * max)
                    throw new FormatException($"{entry}: {field.Name} reaches {Number(total)} from its default {Number(Ranges[field.Name].Default)}, above {Number(max)}, where the game clamps it");
            }
        }
    }

    /// <summary>A value as authors wrote it, without the noise of single-precision sums.</summary>
    private static string Number(float value) => MathF.Round(value, 6).ToString(CultureInfo.InvariantCulture);
}

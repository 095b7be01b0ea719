namespace Skyfling.App.Autoplay;

/// <summary>The levels of the three upgrade buttons; null where the menu has no such button.</summary>
public readonly record struct UpgradeLevels(int? Slingshot, int? Plane, int? Income)
{
    /// <summary><c>slingshot 3 plane 2 income 1</c>, with <c>-</c> for a button the menu lacks.</summary>
    public override string ToString() => $"slingshot {Show(Slingshot)} plane {Show(Plane)} income {Show(Income)}";

    private static string Show(int? level) => level?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-";
}

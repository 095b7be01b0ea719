using BaseArchitecture.Variables;

/// <summary>
/// Turns a model's parts on by number from a persistent counter, apart from the planes' stage
/// handlers. Parts 1 and 4 are wing variants that replace the wing before them, part 2 replaces
/// part 0 and the plain tail wing, part 6 replaces the bare fuselage; the others just appear.
/// Nothing in the game calls <see cref="AddPart"/> or <see cref="CheckPartsToEnable"/> but the
/// bindings the scene configures. Missing entries are passed over, so a short array shows less
/// rather than failing.
/// </summary>
public class PlanePartsManager : Behaviour
{
    /// <summary>The highest part number <see cref="AddPart"/> takes.</summary>
    public const int LastPartNumber = 6;

    private const int SecondWing = 1;
    private const int ThirdWing = 4;
    private const int Tail = 2;
    private const int Fuselage = 6;

    /// <summary>The parts, by number.</summary>
    public GameObject?[] parts = [];

    /// <summary>The three wing variants, plain first.</summary>
    public GameObject?[] wings = [];

    /// <summary>The bare fuselage, hidden when part 6 shows.</summary>
    public GameObject? basePlane;

    /// <summary>The plain tail wing, hidden when part 2 shows.</summary>
    public GameObject? backWing;

    /// <summary>How many parts have been added.</summary>
    public DBInt? v_PlaneParts;

    protected override void OnEnable()
    {
        int added = v_PlaneParts?.GetValue() ?? 0;
        if (added != 0) CheckPartsToEnable(added - 1);
    }

    /// <summary>Shows every part numbered up to <paramref name="length"/> that the model has.</summary>
    public void CheckPartsToEnable(int length)
    {
        for (int n = 0; n < parts.Length && n <= length; n++) CheckWing(n);
    }

    /// <summary>Shows part <paramref name="wingNumber"/> with what it replaces hidden.</summary>
    public void CheckWing(int wingNumber)
    {
        switch (wingNumber)
        {
            case SecondWing:
                SetActive(wings, 0, false);
                SetActive(wings, 1, true);
                break;
            case ThirdWing:
                SetActive(wings, 0, false);
                SetActive(wings, 1, false);
                SetActive(wings, 2, true);
                break;
            case Tail:
                SetActive(parts, 0, false);
                SetActive(backWing, false);
                SetActive(parts, Tail, true);
                break;
            case Fuselage:
                SetActive(basePlane, false);
                SetActive(parts, Fuselage, true);
                break;
            default:
                SetActive(parts, wingNumber, true);
                break;
        }
    }

    /// <summary>
    /// Adds part <paramref name="number"/> (0 to <see cref="LastPartNumber"/>) and counts it, saved at
    /// once. It shows the way a reload restores it, so the model looks the same before and after the
    /// next scene load. A number the model has no part for is neither shown nor counted.
    /// </summary>
    public void AddPart(int number)
    {
        if (number < 0 || number > LastPartNumber || number >= parts.Length) return;
        CheckWing(number);
        v_PlaneParts?.ApplyChange(1);
    }

    private static void SetActive(GameObject?[] objects, int index, bool active)
    {
        if (index >= 0 && index < objects.Length) SetActive(objects[index], active);
    }

    private static void SetActive(GameObject? part, bool active)
    {
        // Destroyed entries count as missing.
        if (part is not null && part) part.SetActive(active);
    }
}

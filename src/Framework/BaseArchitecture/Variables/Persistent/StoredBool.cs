namespace BaseArchitecture.Variables;

/// <summary>How a bool lives in the preference store: an int, 1 for true, 0 for false, and only exactly 1 reads true.</summary>
public static class StoredBool
{
    public static int Encode(bool value) => value ? 1 : 0;

    public static bool Decode(int stored) => stored == 1;
}

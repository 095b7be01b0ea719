/// <summary>
/// The developer tuning values in the preference store, each under a key of its own. An absent
/// key reads as its default; every write saves at once.
/// </summary>
public static class PreferenceStoreManager
{
    /// <summary>
    /// The key texts are the names under which values are stored. Renaming one leaves the old value
    /// unread, and its property falls back to the default until it is written again.
    /// </summary>
    public const string MaxForceKey = "MaxForce";
    public const string YThreshHoldKey = "YThreshHold";
    public const string PlaneRotationKey = "PlaneRotation";
    public const string HorizontalTiltKey = "HorizontalTilt";
    public const string VerticalTiltKey = "VerticalTilt";
    public const string DragKey = "drag";
    public const string PlayerNameKey = "PlayerName";
    public const string VolumeKey = "Volume";
    public const string IsAudioEnabledKey = "IsAudioEnabled";

    /// <summary>The plane handling keys the tuning panel writes.</summary>
    public static readonly IReadOnlyList<string> HandlingKeys = [MaxForceKey, YThreshHoldKey, PlaneRotationKey, HorizontalTiltKey, VerticalTiltKey, DragKey];

    public static int PlaneMaxForce
    {
        get => GetInt(MaxForceKey, 80);
        set => SetInt(MaxForceKey, value);
    }

    public static float PlaneYThreshHold
    {
        get => GetFloat(YThreshHoldKey, 0.1f);
        set => SetFloat(YThreshHoldKey, value);
    }

    public static int PlaneRotationValue
    {
        get => GetInt(PlaneRotationKey, 60);
        set => SetInt(PlaneRotationKey, value);
    }

    public static int PlaneHorizontalForce
    {
        // The key says tilt where the property says force; both mean this one stored value, so a
        // lookup by key must use HorizontalTiltKey.
        get => GetInt(HorizontalTiltKey, 15);
        set => SetInt(HorizontalTiltKey, value);
    }

    public static int PlaneVerticalForce
    {
        get => GetInt(VerticalTiltKey, 0);
        set => SetInt(VerticalTiltKey, value);
    }

    public static float PlaneDrag
    {
        get => GetFloat(DragKey, 0.05f);
        set => SetFloat(DragKey, value);
    }

    public static string PlayerName
    {
        // Only a missing key gives "Guest"; a stored name is returned as it is.
        get => Prefs.HasKey(PlayerNameKey) ? Prefs.GetString(PlayerNameKey) : "Guest";
        set
        {
            Prefs.SetString(PlayerNameKey, value);
            Prefs.Save();
        }
    }

    /// <summary>
    /// No range is enforced in either direction: a written 1.5 is passed on as 1.5. SoundManager
    /// takes its start-up volumes from PreferenceHandler, not from here.
    /// </summary>
    public static float Volume
    {
        get => GetFloat(VolumeKey, 1f);
        set => SetFloat(VolumeKey, value);
    }

    /// <summary>True when absent; when present, only a stored 1.</summary>
    public static bool IsAudioEnabled
    {
        get => !Prefs.HasKey(IsAudioEnabledKey) || Prefs.GetInt(IsAudioEnabledKey) == 1;
        set => SetInt(IsAudioEnabledKey, value ? 1 : 0);
    }

    /// <summary>
    /// Tells a stored value from a default, which the properties can't: PlaneMaxForce reads 80 both
    /// when 80 is stored and when nothing is.
    /// </summary>
    public static bool HasSetting(string key) => Prefs.HasKey(key);

    public static void DeleteSetting(string key)
    {
        // Once the key is gone, its property reads as the default again, for example 60 for
        // PlaneRotation.
        if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
    }

    /// <summary>Deletes every key of the store, the player's progress included.</summary>
    public static void ClearAllSettings() => Prefs.DeleteAll();

    /// <summary>
    /// Presence of the key decides, not its value, so a stored 0 under MaxForce reads as 0, not 80.
    /// </summary>
    private static int GetInt(string key, int defaultValue) => Prefs.HasKey(key) ? Prefs.GetInt(key) : defaultValue;

    private static float GetFloat(string key, float defaultValue) => Prefs.HasKey(key) ? Prefs.GetFloat(key) : defaultValue;

    /// <summary>
    /// Saves on each call, so writing the six handling values one by one saves six times.
    /// </summary>
    private static void SetInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private static void SetFloat(string key, float value)
    {
        Prefs.SetFloat(key, value);
        Prefs.Save();
    }
}

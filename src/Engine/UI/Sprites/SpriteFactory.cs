namespace Skyfling.Engine.UI.Sprites;

/// <summary>
/// The UI's procedurally drawn sprites, painted into a texture on first use and shared after
/// (for the whole process). White shapes take an image's colour; the coin, hand and joystick
/// parts have their own. The panel and the bar are 9-sliced (use <see cref="ImageType.Sliced"/>).
/// </summary>
public static class SpriteFactory
{
    public const string RoundedPanelName = "RoundedPanel";
    public const string CircleName = "Circle";
    public const string RingName = "Ring";
    public const string CoinName = "Coin";
    public const string HandName = "Hand";
    public const string StarName = "Star";
    public const string LockName = "Lock";
    public const string VideoIconName = "VideoIcon";
    public const string JoystickBackgroundName = "JoystickBackground";
    public const string JoystickKnobName = "JoystickKnob";
    public const string ArrowName = "Arrow";
    public const string GradientBarName = "GradientBar";
    public const string GearName = "Gear";
    public const string ToggleOnName = "ToggleOn";
    public const string ToggleOffName = "ToggleOff";

    private static readonly Dictionary<string, Func<string, Sprite>> Drawings = new()
    {
        [RoundedPanelName] = SpriteDrawings.RoundedPanel,
        [CircleName] = SpriteDrawings.Circle,
        [RingName] = SpriteDrawings.Ring,
        [CoinName] = SpriteDrawings.Coin,
        [HandName] = SpriteDrawings.Hand,
        [StarName] = SpriteDrawings.Star,
        [LockName] = SpriteDrawings.Lock,
        [VideoIconName] = SpriteDrawings.VideoIcon,
        [JoystickBackgroundName] = SpriteDrawings.JoystickBackground,
        [JoystickKnobName] = SpriteDrawings.JoystickKnob,
        [ArrowName] = SpriteDrawings.Arrow,
        [GradientBarName] = SpriteDrawings.GradientBar,
        [GearName] = SpriteDrawings.Gear,
        [ToggleOnName] = SpriteDrawings.ToggleOn,
        [ToggleOffName] = SpriteDrawings.ToggleOff,
    };

    // Painted on first use, or ahead on workers (PrepareAhead): a lazy value per sprite makes either safe.
    private static readonly Dictionary<string, Lazy<Sprite>> Cache =
        Drawings.ToDictionary(d => d.Key, d => new Lazy<Sprite>(() => d.Value(d.Key), LazyThreadSafetyMode.ExecutionAndPublication));

    public static IEnumerable<string> names => Drawings.Keys;

    public static Sprite roundedPanel => Get(RoundedPanelName);
    public static Sprite circle => Get(CircleName);
    public static Sprite ring => Get(RingName);
    public static Sprite coin => Get(CoinName);
    public static Sprite hand => Get(HandName);
    public static Sprite star => Get(StarName);
    public static Sprite lockIcon => Get(LockName);
    public static Sprite videoIcon => Get(VideoIconName);
    public static Sprite joystickBackground => Get(JoystickBackgroundName);
    public static Sprite joystickKnob => Get(JoystickKnobName);
    public static Sprite arrow => Get(ArrowName);
    public static Sprite gradientBar => Get(GradientBarName);
    public static Sprite gear => Get(GearName);
    public static Sprite toggleOn => Get(ToggleOnName);
    public static Sprite toggleOff => Get(ToggleOffName);

    /// <summary>The sprite drawn under <paramref name="name"/>; unknown names fail with the list of known ones.</summary>
    public static Sprite Get(string name) =>
        Cache.TryGetValue(name, out var sprite)
            ? sprite.Value
            : throw new KeyNotFoundException($"No procedural sprite \"{name}\"; known: {string.Join(", ", Drawings.Keys)}.");

    /// <summary>Starts painting every sprite on worker threads; those already painted are skipped.</summary>
    public static void PrepareAhead()
    {
        foreach (var sprite in Cache.Values) MadeAhead.Start(sprite);
    }
}

using BaseArchitecture.Variables;

namespace BaseArchitecture.Hud;

/// <summary>Shows "LEVEL " and the current level whenever it becomes active.</summary>
public class HudLevelDisplay : Behaviour
{
    public const string Prefix = "LEVEL ";

    public Text? _levelNumberText;
    public Int? GameLevel;

    protected override void OnEnable()
    {
        if (_levelNumberText != null) _levelNumberText.text = Prefix + (GameLevel?.GetValue() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

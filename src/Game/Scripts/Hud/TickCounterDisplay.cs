/*
 * Subscribes to Tick on enable and unsubscribes on disable, so beats raised while disabled go
 * uncounted, yet the total is kept and resumes.
 */
using System.Globalization;
using BaseArchitecture.Events;

/// <summary>Counts the application's one-second beats while it is active and shows the count.</summary>
public class TickCounterDisplay : Behaviour
{
    public GameEvent? Tick;
    public Text? CountText;

    private int _count;

    public int Count => _count;

    protected override void OnEnable()
    {
        if (Tick != null) Tick.Handler += OnTick;
        // Fills the text without waiting for a beat: "0 s" on the first enable.
        Show();
    }

    protected override void OnDisable()
    {
        if (Tick != null) Tick.Handler -= OnTick;
    }

    private void OnTick()
    {
        _count++;
        Show();
    }

    private void Show()
    {
        if (CountText != null) CountText.text = _count.ToString(CultureInfo.InvariantCulture) + " s";
    }
}

using BaseArchitecture.Variables;
using ExtensionMethods;

namespace CustomUtilities;

/// <summary>A debugging notice that memory ran low: shown on the platform's warning when the memory debugger is on, never hidden again.</summary>
public class LowMemoryWarning : Behaviour
{
    public CanvasGroup? LowMemoryWarningCanvasGroup;
    public BoolWithEvent? MemoryDebuggerEnabled;

    protected override void OnEnable() => Skyfling.Engine.Loop.Application.lowMemory += OnLowMemory;

    protected override void OnDisable() => Skyfling.Engine.Loop.Application.lowMemory -= OnLowMemory;

    private void OnLowMemory()
    {
        if (MemoryDebuggerEnabled is { Value: true }) LowMemoryWarningCanvasGroup?.SetAlpha(1f);
    }
}

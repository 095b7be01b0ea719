namespace Skyfling.Engine.UI.Layout;

/// <summary>
/// Fades and gates a whole UI subtree: <see cref="alpha"/> multiplies into every graphic below
/// (groups multiply down the hierarchy), <see cref="interactable"/> switches the controls off,
/// <see cref="blocksRaycasts"/> off lets touches pass through to what lies beneath.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>0…1.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one have no effect on its subtree.</summary>
    public bool ignoreParentGroups { get; set; }
}

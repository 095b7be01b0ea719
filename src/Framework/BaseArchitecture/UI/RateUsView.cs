namespace BaseArchitecture.UI;

/// <summary>The rating prompt as a view: both of its controls close it (the store review is the rating popup's business).</summary>
public class RateUsView : Behaviour
{
    public Button? CloseButton;
    public Button? RateUsButton;
    public UIViewState? RateUsState;

    protected override void OnEnable()
    {
        CloseButton?.onClick.AddListener(CloseButtonPressed);
        RateUsButton?.onClick.AddListener(RateUsButtonPressed);
    }

    protected override void OnDisable()
    {
        CloseButton?.onClick.RemoveListener(CloseButtonPressed);
        RateUsButton?.onClick.RemoveListener(RateUsButtonPressed);
    }

    public void CloseButtonPressed() => RateUsState?.CloseView();

    public void RateUsButtonPressed() => RateUsState?.CloseView();
}

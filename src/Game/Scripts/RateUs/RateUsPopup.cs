/// <summary>
/// The rate-us popup: a row of stars pre-set one short of full, a rate button, a close cross and
/// a not-now button. Rating 4 or more opens the game's store page; once the page opened, the
/// popup is not offered again. Any of the three buttons closes it.
/// </summary>
public sealed class RateUsPopup : Behaviour
{
    /// <summary>The least rating that goes to the store.</summary>
    private const int StoreRating = 4;

    /// <summary>The visible panel.</summary>
    public GameObject? popup;

    public Button? crossButton;

    public Button? notNowBtn;

    public Button? rateUsButton;

    /// <summary>The stars, left to right.</summary>
    public Button[] starButtons = [];

    public Sprite? filledStar;

    public Sprite? emptyStar;

    /// <summary>The game's page in the store.</summary>
    public string storeLink = "";

    /// <summary>The chosen rating, 1-based.</summary>
    public int currentRating;

    public void AddClickListeners()
    {
        crossButton?.onClick.AddListener(ClosePopup);
        notNowBtn?.onClick.AddListener(ClosePopup);
        rateUsButton?.onClick.AddListener(HandleRateUsButton);
    }

    /// <summary>Star i rates i + 1; the rating starts at 4.</summary>
    public void ActivateInitialStars()
    {
        for (int i = 0; i < starButtons.Length; i++)
        {
            int rating = i + 1;
            starButtons[i]?.onClick.AddListener(() => OnStarClicked(rating));
        }
        currentRating = StoreRating;
    }

    /// <summary>Stars left of <paramref name="rating"/> show filled, the rest empty.</summary>
    public void UpdateStarDisplay(int rating)
    {
        for (int i = 0; i < starButtons.Length; i++)
        {
            if (starButtons[i] is { } star && star.targetGraphic is Image face) face.sprite = i < rating ? filledStar : emptyStar;
        }
    }

    public void OnStarClicked(int rating)
    {
        currentRating = rating;
        UpdateStarDisplay(rating);
        rateUsButton?.gameObject.SetActive(true);
    }

    /// <summary>
    /// A rating of 4 or more opens the store page; only a page that opened stops the popup for
    /// good, so a player whose browser could not start is asked again later. Closes in any case.
    /// </summary>
    public void HandleRateUsButton()
    {
        if (currentRating >= StoreRating)
        {
            GAHandler.LogDesignEvent("RateUS:Clicked");
            if (ServiceRegistry.Get<IBrowser>().OpenUrl(storeLink)) PreferenceHandler.RateUsButtonPressed = true;
        }
        ClosePopup();
    }

    public void ClosePopup()
    {
        GAHandler.LogDesignEvent("RateUS:Close");
        popup?.SetActive(false);
        Destroy(gameObject);
    }

    protected override void Start()
    {
        AddClickListeners();
        ActivateInitialStars();
        UpdateStarDisplay(starButtons.Length - 1);
        GAHandler.LogDesignEvent("RateUS:Show");
    }
}

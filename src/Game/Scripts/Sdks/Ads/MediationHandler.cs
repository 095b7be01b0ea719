/// <summary>
/// The rewarded-ad front. The first instance created becomes <see cref="Instance"/> and survives
/// scene loads; a later one leaves it unchanged and is not removed. Callers go through
/// <see cref="Instance"/> and the four operations (see <see cref="RewardedAdRequest"/> for the
/// contract every rewarded button follows).
/// </summary>
public abstract class MediationHandler : Behaviour
{
    private static MediationHandler? _instance;

    /// <summary>The one live ad front; null while there is none (or it was destroyed). Tests may clear it.</summary>
    public static MediationHandler? Instance
    {
        get => _instance ? _instance : null;
        set => _instance = value;
    }

    public abstract bool IsRewardedAdReady();

    /// <summary>Asks for a rewarded ad; also called by name through <see cref="Behaviour.Invoke"/>.</summary>
    public abstract void LoadRewardedVideo();

    /// <summary>Stores <paramref name="onAdShown"/> as the reward to grant and shows the ad if one is ready.</summary>
    /// <param name="onAdShown">Runs once the ad reports that its reward was earned.</param>
    public abstract void ShowRewardedVideo(Action onAdShown);

    /// <summary>Labels the next rewarded ad's analytics.</summary>
    public abstract void SetRewardedPlacement(CurrencyPlacement adPlacement);

    protected override void Awake()
    {
        if (Instance != null) return;
        _instance = this;
        DontDestroyOnLoad(gameObject);
        // A launch asks for a rewarded video a few seconds on: the delayed call is found now, not in flight.
        PrepareInvoke(nameof(LoadRewardedVideo));
    }
}

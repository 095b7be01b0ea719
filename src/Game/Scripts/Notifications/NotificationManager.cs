using System.Collections;

/// <summary>
/// Schedules the reminders that bring the player back: once per process, 2 s after the first
/// initialisation that finds the permission granted, a batch a few hours apart and a batch one
/// a day; and, while the game is paused, the reminder that offline coins wait, withdrawn when
/// the game comes back. It lives for the whole process and removes every earlier reminder of
/// the app when it starts, so batches never pile up across launches.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    public const string ChannelId = "default_channelId";
    public const string ChannelName = "Default Channel";
    public const string ChannelDescription = "Generic notifications";
    public const string Permission = "android.permission.POST_NOTIFICATIONS";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";

    private const int HighImportance = 4;
    private const int PrivateVisibility = 0;
    private const float InitialDelaySeconds = 2f;

    /// <summary>The pool of reminders.</summary>
    public NotificationData[] allNotifications = [];

    /// <summary>Size parameter of the hourly batch, which holds one fewer than this.</summary>
    public int noOfHourlyNotifications;

    /// <summary>Hours between two reminders of the hourly batch.</summary>
    public int notificationAfterHours;

    /// <summary>Daily reminders.</summary>
    public int noOfDays;

    /// <summary>Title of the offline-reward reminder.</summary>
    public string offlineRewardTitle = "Claim Your Reward!";

    /// <summary>Text of the offline-reward reminder.</summary>
    public string offlineRewardText = "Come back and claim your reward now!";

    /// <summary>The default channel, built at start.</summary>
    public NotificationChannel? channel;

    /// <summary>The two batches were scheduled in this process.</summary>
    public bool initialNotificationSent;

    /// <summary>The scheduled offline-reward reminder; −1 when none.</summary>
    public int rewardNotificationId = -1;

    private static ILocalNotifications Service => ServiceRegistry.Get<ILocalNotifications>();

    private static IRuntimePermissions Permissions => ServiceRegistry.Get<IRuntimePermissions>();

    /// <summary>Takes the pool, the batch sizes and the offline-reward texts from <paramref name="settings"/>.</summary>
    public void Configure(NotificationSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        allNotifications = settings.AllNotifications.ToArray();
        noOfHourlyNotifications = settings.NoOfHourlyNotifications;
        notificationAfterHours = settings.NotificationAfterHours;
        noOfDays = settings.NoOfDays;
        offlineRewardTitle = settings.OfflineRewardTitle;
        offlineRewardText = settings.OfflineRewardText;
    }

    /// <summary>Removes every reminder of the app, shown or scheduled.</summary>
    public void CancelAllPendingNotificationAndroid() => Service.CancelAll();

    public void CreateNotificationChannelAndroid()
    {
        channel = new NotificationChannel(ChannelId, ChannelName, ChannelDescription, HighImportance, LockScreenVisibility: PrivateVisibility);
        Service.RegisterChannel(channel);
    }

    /// <summary>Asks for the permission if needed, then schedules the batches 2 s later if they are due and allowed.</summary>
    public void InitializeNotifications()
    {
        RequestAuthorizationAndroid();
        StartRoutine(InitializeRoutine());
    }

    public void RequestAuthorizationAndroid()
    {
        if (!AreNotificationsAllowed()) Permissions.RequestPermission(Permission);
    }

    public bool AreNotificationsAllowed() => Permissions.HasPermission(Permission);

    /// <summary>Reminders at now + i × <see cref="notificationAfterHours"/> hours for i = 1 … <see cref="noOfHourlyNotifications"/> − 1.</summary>
    public void RegisterHourlyNoticiations()
    {
        for (int i = 1; i < noOfHourlyNotifications; i++) CreateRandomNotification(Clock.Now.AddHours((double)i * notificationAfterHours));
    }

    /// <summary>Reminders at now + i days for i = 1 … <see cref="noOfDays"/>.</summary>
    public void RegisterWeeklyNotifications()
    {
        for (int i = 1; i <= noOfDays; i++) CreateRandomNotification(Clock.Now.AddDays(i));
    }

    public void CreateNotification(string Title, string Description, DateTime fireTime) => CreateNotificationAndroid(Title, Description, fireTime);

    /// <summary>Sends a reminder on the default channel (registered again first); returns the service's identifier.</summary>
    public int CreateNotificationAndroid(string Title, string Description, DateTime fireTime)
    {
        if (channel != null) Service.RegisterChannel(channel);
        return Service.Schedule(new NotificationRequest(ChannelId, Title, Description, fireTime.ToUniversalTime(), SmallIcon, LargeIcon));
    }

    /// <summary>
    /// The reminder that offline coins wait, <paramref name="delayHours"/> hours from now, whatever
    /// the permission. Only one is kept: it goes on the default channel and is the one that
    /// <see cref="UnRegisterOfflineEarningNotification"/> withdraws, so none is left once the player is back.
    /// </summary>
    public void OfflineEarningNotification(int delayHours)
    {
        UnRegisterOfflineEarningNotification();
        rewardNotificationId = CreateNotificationAndroid(offlineRewardTitle, offlineRewardText, Clock.Now.AddHours(delayHours));
    }

    public void UnRegisterOfflineEarningNotification()
    {
        if (rewardNotificationId == -1) return;
        Service.Cancel(rewardNotificationId);
        rewardNotificationId = -1;
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        CancelAllPendingNotificationAndroid();
        CreateNotificationChannelAndroid();
        InitializeNotifications();
    }

    protected override void OnEnable()
    {
        GameEvents.RegisterOfflineEarningNotification += OfflineEarningNotification;
        GameEvents.UnRegisterOfflineEarningNotification += UnRegisterOfflineEarningNotification;
    }

    protected override void OnDisable()
    {
        GameEvents.RegisterOfflineEarningNotification -= OfflineEarningNotification;
        GameEvents.UnRegisterOfflineEarningNotification -= UnRegisterOfflineEarningNotification;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && AreNotificationsAllowed()) InitializeNotifications();
    }

    private IEnumerator InitializeRoutine()
    {
        yield return Wait.Seconds(InitialDelaySeconds);
        if (initialNotificationSent || !AreNotificationsAllowed()) yield break;
        // Ten reminders, one write.
        using (Service.Batch())
        {
            RegisterHourlyNoticiations();
            RegisterWeeklyNotifications();
        }
        initialNotificationSent = true;
    }

    private void CreateRandomNotification(DateTime fireTime)
    {
        if (allNotifications.Length == 0) return;
        var entry = allNotifications[Rng.Range(0, allNotifications.Length)];
        CreateNotificationAndroid(entry.TitleOfNotification, entry.DescriptionOfNotification, fireTime);
    }

    /// <summary>One reminder of the pool: a title and its alternative texts.</summary>
    [Serializable]
    public struct NotificationData
    {
        public string TitleOfNotification;

        public string[] descriptionOfNotification;

        /// <summary>One of the texts, chosen uniformly at random on every read; empty when there are none.</summary>
        public readonly string DescriptionOfNotification =>
            descriptionOfNotification is { Length: > 0 } texts ? texts[Rng.Range(0, texts.Length)] : "";
    }
}

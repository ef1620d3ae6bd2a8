namespace Keltrava.Game.Screens.DailyBonus.Legacy;

// What the host game sees of the module.
public sealed partial class QLMDailyBonus
{
    public const string prefTimeName = "QLM_DBTime";
    public const string prefCountName = "QLM_DBCounter";
    public const string prefCharacterDaysName = "QLM_DBCharacterRewardsDays";
    public const float disableDelay = 0.5f;
    public const float unlockActualDayDelay = 0.5f;

    /// <summary>The week's rewards and today's index.</summary>
    public static event Action<IReadOnlyList<QLMDailyBonusReward>, int>? ShowDailyBonusEvent
    {
        add => State.Show += value;
        remove => State.Show -= value;
    }

    /// <summary>What the host is to pay: coins, whether a character comes with them, today's panel, and the character or -1.</summary>
    public static event Action<int, bool, QLMDay?, int>? DailyRewardEvent
    {
        add => State.Reward += value;
        remove => State.Reward -= value;
    }

    public static event Action? HideDailyBonusEvent
    {
        add => State.Hide += value;
        remove => State.Hide -= value;
    }

    /// <summary>Today's panel turned to collected; true when it carries a character.</summary>
    public static event Action<bool>? ActualDayShownEvent
    {
        add => State.ActualDayShown += value;
        remove => State.ActualDayShown -= value;
    }

    /// <summary>The one controller, which outlives scenes; any other is destroyed.</summary>
    public static QLMDailyBonus? Instance
    {
        get
        {
            var instance = Singleton<QLMDailyBonus>.Find();
            instance?.Object.Persistent = true;
            foreach (var other in Scene.FindAll<QLMDailyBonus>().Where(other => other != instance))
                other.Object.Destroy();
            return instance;
        }
    }

    public static bool dbTouchesEnabled => State.TouchesEnabled;

    public static ref bool useDefaultCollectedAnimation => ref State.UsesDefaultAnimation;

    public static IReadOnlyList<string> CloudSaveParameters { get; } = [prefCountName];

    public static bool NotificationsEnabled
    {
        get => State.NotificationsEnabled;
        set
        {
            State.NotificationsEnabled = value;
            if (!value)
                PluginManager.ClearNotificationForDailyBonus();
        }
    }

    private static Shared State => Application.State<Shared>();

    /// <summary>Offers the bonus, if it is due, as soon as the framework is ready. The lists are the characters that can be won.</summary>
    public static void InitDailyBonus(
        QLMDailyBonusPlacement state, List<int> charactersDefault, List<int> charactersDay3, List<int> charactersDay7)
    {
        (State.Placement, State.BonusInitialized) = (state, true);
        if (Instance is not { } bonus)
            return;
        (bonus.availableDefault, bonus.availableDay3, bonus.availableDay7) = (charactersDefault, charactersDay3, charactersDay7);
        bonus.StopRoutines(nameof(ShowWhenInitialized));
        bonus.StartRoutine(bonus.ShowWhenInitialized(), nameof(ShowWhenInitialized));
    }

    public static void CloudLoadStarted() => State.CloudLoadInProgress = true;

    public static void CloudLoadFinished() => State.CloudLoadInProgress = false;

    public static string TryGetParameter(string prefName, string remoteParameterName) =>
        Preferences.GetString(prefName).NullIfEmpty() ?? PluginManager.GetRemoteParameter(remoteParameterName);

    internal static void OnHide() => State.Hide?.Invoke();

    internal static void OnActualDayShown(bool freeCharacter) => State.ActualDayShown?.Invoke(freeCharacter);

    private sealed class Shared
    {
        public Action<IReadOnlyList<QLMDailyBonusReward>, int>? Show;
        public Action<int, bool, QLMDay?, int>? Reward;
        public Action? Hide;
        public Action<bool>? ActualDayShown;
        public QLMDailyBonusPlacement Placement;
        public bool TouchesEnabled = true;
        public bool UsesDefaultAnimation = true;
        public bool NotificationsEnabled = true;
        public bool CloudLoadInProgress;
        public bool FrameworkInitialized;
        public bool BonusInitialized;
    }
}

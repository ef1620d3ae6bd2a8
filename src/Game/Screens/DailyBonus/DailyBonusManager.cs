using System.Globalization;
using Keltrava.Game.Screens.Analytics;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Game.Screens.DailyBonus;

/// <summary>Coins for days of play. In this edition its panel comes up once in an installation.</summary>
public sealed partial class DailyBonusManager : Component
{
    public const string TemplatePath = "DailyBonusManager";
    public const string RootName = "DailyBonusRoot";
    public const int Days = 7;

    private const string LAST_PLAY_DATE = "last_day_played";
    private const string LAST_REWARD_RECIVE_DATE = "last_reward_recive_date";
    private const string GAME_DAYS_IN_A_ROW = "game_days_in_a_row";
    private const string START_DAILY_BONUS_DATE = "start_daily_bonus_date";
    private const string END_DAILY_BONUS_DATE = "end_daily_bonus_date";
    private const string KEEP_DAILY_REWARDS_ENABLED = "keep_daily_rewards_enabled";
    private const string IS_TOTAL_OFF_DAILYBONUS = "is_total_off";
    private const string HINT_NUM_DAY_BACKUP = "_DB_HINT_NUM_DAY_BACKUP_";
    private const string BACKUP_EXIST = "backup_exist";
    private const string IS_FIRST_RUN = "is_first_run";

    /// <summary>The coins of a doubled claim whose video has been watched, until they are paid.</summary>
    private const string DOUBLE_REWARD_OWED = "double_reward_owed";

    private const string ENABLE_DAILY_REWARDS = "_DB_ENABLE_DAILY_BONUS";
    private const string TOTAL_OFF_DAILYBONUS = "_DB_TOTAL_OFF";
    private const string NEW_DAILY_BONUS_TIME = "_DB_NEW_DAILY_BONUS_TIME";
    private const string FIRST_DAY_ENABLED = "_DB_FIRST_DAY_ENABLED";

    private readonly int[] rewardsValues = [1, 2, 2, 3, 3, 4, 4];
    private bool isStarted;

    private static bool AreRewardsEnabled =>
        !Remote.Text(ENABLE_DAILY_REWARDS).IsFalse() || Preferences.GetString(KEEP_DAILY_REWARDS_ENABLED) == "TRUE";

    /// <summary>The index of the day that can be claimed.</summary>
    private static int Today => Preferences.GetInt(GAME_DAYS_IN_A_ROW) is > 0 and < Days and var claimed ? claimed : 0;

    /// <summary>Creates the bonus, once in a run, under the menu's root for it.</summary>
    public static void Initialize()
    {
        var state = Application.State<Creation>();
        if (state.isInitialize)
            return;
        state.isInitialize = true;
        var root = Scene.Find(RootName) ?? new SceneObject(RootName);
        root.Persistent = true;
        var bonus = Resources.Create(TemplatePath, root);
        bonus.Name = "dailyBonus";
        bonus.Transform.Position = HiddenPosition;
        bonus.Add<DailyBonusManager>();
    }

    public bool CanReciveNewDailyBonus() => false;

    public bool IsNeedToGenerateNewDailyBonusDates() => false;

    protected override void OnCreate()
    {
        root = Object.Parent;
        if (Preferences.GetString(BACKUP_EXIST) == "TRUE")
        {
            for (var day = 1; day <= Days; day++)
                rewardsValues[day - 1] = Preferences.GetInt(HINT_NUM_DAY_BACKUP + day);
        }
        PluginManagerFacade.Instance.PluginManagerIsReadyEvent += HandlePluginManagerIsReadyEvent;

        // The game ended between the video and its report. The panel came up then for the last time, so the coins come without it.
        if (Preferences.GetInt(DOUBLE_REWARD_OWED) is > 0 and var owed)
            Pay(owed, withVideo: true);
    }

    protected override void Start()
    {
        if (PluginManagerFacade.Instance.IsPluginManagerReady)
            HandlePluginManagerIsReadyEvent();
    }

    protected override void OnPause(bool paused)
    {
        if (isStarted && !IsTotallyOff() && !paused && AreRewardsEnabled)
            ShowIfDue();
    }

    protected override void OnDestroy()
    {
        if (PluginManagerFacade.IsNull)
            return;
        PluginManagerFacade.Instance.PluginManagerIsReadyEvent -= HandlePluginManagerIsReadyEvent;
        StopListeningToVideos();
    }

    private static bool IsTotallyOff()
    {
        // Installations hold "on" in this spelling.
        if (Remote.Text(TOTAL_OFF_DAILYBONUS).AsBool() is { } off)
            Preferences.SetString(IS_TOTAL_OFF_DAILYBONUS, off ? "TRUE" : "FLASE");
        return Preferences.GetString(IS_TOTAL_OFF_DAILYBONUS) == "TRUE";
    }

    private static bool ShouldShowDailyBonusView()
    {
        if (CoinsManager.Instance.IsUnlimted || Preferences.GetString(LAST_PLAY_DATE) != "")
            return false;
        StoreDate(LAST_PLAY_DATE, Time.Now);
        if (Preferences.GetString(IS_FIRST_RUN) != "")
            return false;
        Preferences.SetString(IS_FIRST_RUN, "FALSE");
        return !Remote.Text(FIRST_DAY_ENABLED).IsFalse();
    }

    private static void StoreDate(string key, DateTime date) => Preferences.SetString(key, date.ToString("G", CultureInfo.InvariantCulture));

    private static DateTime NewDailyBonusTime()
    {
        if (Remote.Text(NEW_DAILY_BONUS_TIME).NullIfEmpty() is not { } text)
            return Time.Now.Date;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.NoCurrentDateDefault, out var time) && time.Year < 9999)
            return time.Date == default ? Time.Now.Date + time.TimeOfDay : time;
        Log.Warning("_DB_NEW_DAILY_BONUS_TIME must have the form hh:mm:ss AM or hh:mm:ss PM, with hours from 00 to 11.");
        return Time.Now.Date;
    }

    private void HandlePluginManagerIsReadyEvent()
    {
        if (!IsTotallyOff())
            CallLater(0.5f, StartDailyBonus);
    }

    private void StartDailyBonus()
    {
        if (isStarted)
            return;
        isStarted = true;
        PreparePanel();
        if (!AreRewardsEnabled)
            return;
        ReadRemoteRewards();
        ShowIfDue();
    }

    private void ReadRemoteRewards()
    {
        for (var day = 1; day <= Days; day++)
        {
            var text = Remote.Text($"_DB_HINT_NUM_DAY_{day}");
            if (text.AsInt() is { } coins)
                rewardsValues[day - 1] = coins;
            else if (text != "")
                Log.Warning($"_DB_HINT_NUM_DAY_{day} is not an integer and is skipped.");
        }
        if (Remote.Text($"_DB_HINT_NUM_DAY_{Days}") == "")
            return;
        for (var day = 1; day <= Days; day++)
            Preferences.SetInt(HINT_NUM_DAY_BACKUP + day, rewardsValues[day - 1]);
        Preferences.SetString(BACKUP_EXIST, "TRUE");
    }

    private void ShowIfDue()
    {
        if (ShouldShowDailyBonusView())
            StartRoutine(ShowWhenThereIsAPlace());
    }

    private int Reward(int multiplyReward) => int.CreateSaturating((long)rewardsValues[Today] * multiplyReward);

    private void ClaimReward(int multiplyReward)
    {
        Pay(Reward(multiplyReward), withVideo: multiplyReward == 2);

        // Paid: the view under the confirmation takes back and video results again, and the panel listens to no more videos.
        BlockTopView(false);
        StopListeningToVideos();
        ShowPopUp();
    }

    /// <summary>Takes the day's claim. What is owed for a video goes in the same write as the coins, so it is paid once.</summary>
    private void Pay(int coins, bool withVideo)
    {
        var day = Today + 1;
        Preferences.SetInt(GAME_DAYS_IN_A_ROW, day);
        StoreDate(LAST_PLAY_DATE, Time.Now);
        AnaliticsHelper.Instance.ReportDailyBonus(withVideo, day);
        CoinsManager.Instance.IncreaseNumberOfCoins(coins);
        Preferences.DeleteKey(DOUBLE_REWARD_OWED);
        StoreDate(LAST_REWARD_RECIVE_DATE, Time.Now);
        Preferences.SetString(KEEP_DAILY_REWARDS_ENABLED, "TRUE");
        var dailyBonusStart = NewDailyBonusTime().AddHours(24);
        StoreDate(START_DAILY_BONUS_DATE, dailyBonusStart);
        StoreDate(END_DAILY_BONUS_DATE, dailyBonusStart.AddHours(24));
    }

    /// <summary>
    /// The panel's day is stored when it comes up, so a doubled claim that the game had not paid when it ended would never come
    /// back: what it owes is on disk with the frame in which the video closed.
    /// </summary>
    private void Owe(int coins)
    {
        Preferences.SetInt(DOUBLE_REWARD_OWED, coins);
        Preferences.SaveWithThisFrame();
    }

    private sealed class Creation
    {
        public bool isInitialize;
    }
}

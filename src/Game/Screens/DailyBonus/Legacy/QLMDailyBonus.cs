/*
 * Decides whether a bonus is due, announces it and stores what the next decision needs.
 * InitDailyBonus sets the placement and the character pools and starts ShowWhenInitialized, which
 * waits until Initialize has read the remote settings. ShowIfAllowed then tests the switch, the
 * placement, a running cloud load and the stored date, and Show raises the events and writes the
 * date and the next day. Apart from that, RestartReminder schedules the notification after set-up
 * and after each return to the game.
 */
using System.Globalization;

namespace Keltrava.Game.Screens.DailyBonus.Legacy;

/// <summary>A seven-day bonus for any host game: once a day it announces the next reward, which the host pays.</summary>
public sealed partial class QLMDailyBonus : Component
{
    private const int ThirdDay = 2;
    private const int LastDay = 6;

    private readonly QLMDailyBonusReward[] rewards = [new(100), new(150), new(200, true), new(250), new(300), new(400), new(500, true)];
    private List<int> availableDefault = [];
    private List<int> availableDay3 = [];
    private List<int> availableDay7 = [];
    private QLMDailyBonusView? qlmDailyBonusView;
    private string notificationText = "Play to Collect Your Free Gift!";
    private bool dailyBonusEnabled = true;
    /// <summary>
    /// Remembers an offer put off by a cloud load, so that the next request passes without a
    /// placement test.
    /// </summary>
    private bool forceNextShow;
    private int gameOversCount;

    /// <summary>0 offers at a launch or return, n at the n-th game over since then, and a negative number always.</summary>
    private int placement = 1;

    private bool IsOn => dailyBonusEnabled && !PluginManager.IsInReview();

    /// <summary>A character from the day's own pool, else from the default one; -1 when there is none for the day.</summary>
    public int GetRandomCharacter(int day)
    {
        if (OwnPool(day) is not { } own)
            return -1;
        var pool = own.Count > 0 ? own : availableDefault;
        return pool.Count > 0 ? pool[Rng.Range(0, pool.Count)] : -1;
    }

    public string GetDefaultConfigurationString() =>
        string.Join(',', rewards.Select(reward => $"{(reward.freeCharacter ? "character-" : "")}{reward.coinsReward}"));

    protected override void OnCreate()
    {
        qlmDailyBonusView = Object.GetInChildren<QLMDailyBonusView>() ?? Scene.Find<QLMDailyBonusView>();
        if (PluginManager.IsPluginManagerReady)
            Initialize();
        else
            PluginManager.PluginManagerIsReadyEvent += Initialize;
        PluginManager.DisableAllTouchesEvent += DisableTouches;
        PluginManager.EnableAllTouchesEvent += EnableTouches;
    }

    protected override void OnDestroy()
    {
        PluginManager.PluginManagerIsReadyEvent -= Initialize;
        PluginManager.DisableAllTouchesEvent -= DisableTouches;
        PluginManager.EnableAllTouchesEvent -= EnableTouches;
    }

    protected override void OnPause(bool paused)
    {
        // Pausing withdraws the request: a routine still waiting goes on only after the next
        // InitDailyBonus, and game overs count from zero again.
        if (paused)
            (State.BonusInitialized, gameOversCount) = (false, 0);
        else
            RestartReminder();
    }

    private static void DisableTouches() => State.TouchesEnabled = false;

    private static void EnableTouches() => State.TouchesEnabled = true;

    private List<int>? OwnPool(int day) => day switch { ThirdDay => availableDay3, LastDay => availableDay7, _ => null };

    private void Initialize()
    {
        dailyBonusEnabled = PluginManager.GetRemoteParameter("DAILY_BONUS_ENABLED").AsBool() ?? dailyBonusEnabled;
        // Only the coins come from the text; the character flag follows from the day. With
        // "120,,x" the first day pays 120, the second stays as it was, and the third keeps its 200
        // coins. Items past the seventh are dropped.
        foreach (var (day, item) in PluginManager.GetRemoteParameter("DAILY_BONUS_REWARDS").Split(',').Take(rewards.Length).Index())
        {
            if (item != "")
                rewards[day] = new QLMDailyBonusReward(item.AsInt() ?? rewards[day].coinsReward, day is ThirdDay or LastDay);
        }
        notificationText = PluginManager.GetRemoteParameter("DAILY_BONUS_NOTIFICATION").NullIfEmpty() ?? notificationText;
        placement = PluginManager.GetRemoteParameter("DAILY_BONUS_PLACEMENT").AsInt() ?? placement;
        State.FrameworkInitialized = true;
        RestartReminder();
    }

    private void RestartReminder()
    {
        // Drops a wait already running, so that set-up and a return close together schedule one
        // reminder.
        StopRoutines(nameof(ScheduleReminder));
        After(Wait.RealSeconds(0.1f), ScheduleReminder, nameof(ScheduleReminder));
    }

    private void ScheduleReminder()
    {
        if (NotificationsEnabled && IsOn)
            PluginManager.ScheduleNotificationForDailyBonus(notificationText, Time.Now.Date.AddDays(1).AddHours(10), PMCalendarUnit.Day);
    }

    private IEnumerator<Wait> ShowWhenInitialized()
    {
        while (!State.FrameworkInitialized || !State.BonusInitialized)
            yield return Wait.EndOfFrame;
        ShowIfAllowed();
    }

    private void ShowIfAllowed()
    {
        // The order matters, because IsPlacementDue counts a game over each time it runs: neither
        // a bonus that is off nor a forced offer adds to the count.
        if (!IsOn || !(forceNextShow || IsPlacementDue()))
            return;
        // The day count is among the cloud save parameters, so nothing is offered while a load
        // runs. The flag stays set until a request finds no load in progress.
        forceNextShow = State.CloudLoadInProgress;
        if (forceNextShow)
            return;
        // The date is stored without a time, so days run from midnight. After a bonus on Monday,
        // any hour of Tuesday gives 1 to just under 2 and continues the week, while Wednesday
        // gives 2 or more and restarts it at day 0. A missing or unreadable date counts as 1,
        // which offers the stored day.
        var daysSince = DateTime.TryParse(Preferences.GetString(prefTimeName), CultureInfo.InvariantCulture, out var lastTime)
            ? (Time.Now - lastTime).TotalDays
            : 1;
        if (daysSince >= 1)
            Show(daysSince >= 2 ? 0 : Math.Clamp(Preferences.GetInt(prefCountName), 0, LastDay));
    }

    /// <summary>
    /// With 3, the first two game overs give false, the third true, and the fourth false again,
    /// until a pause resets the count.
    /// </summary>
    private bool IsPlacementDue() => placement switch
    {
        < 0 => true,
        0 => State.Placement == QLMDailyBonusPlacement.AppLaunchOrBackground,
        _ => State.Placement == QLMDailyBonusPlacement.GameOver && ++gameOversCount == placement,
    };

    private void Show(int day)
    {
        // Has to come before the event, whose handlers read the character flags from this same
        // array.
        ReorganiseCharacterDays(day);
        State.Show?.Invoke(rewards, day);
        if (State.Reward is { } pay)
        {
            var character = GetRandomCharacter(day);
            pay(rewards[day].coinsReward, character != -1, qlmDailyBonusView?.PanelOf(day), character);
        }
        Preferences.SetString(prefTimeName, Time.Now.ToString("d", CultureInfo.InvariantCulture));
        // The last day, index 6, wraps to 0, so a new week follows a full one.
        Preferences.SetInt(prefCountName, (day + 1) % rewards.Length);
        PluginManager.LogEvent($"DB_DAY_{day + 1}");
    }

    /// <summary>Past days show a character if they gave one, and coming days if one is left for them.</summary>
    private void ReorganiseCharacterDays(int today)
    {
        // A new week forgets the characters given in the last one.
        var stored = today == 0 ? "" : Preferences.GetString(prefCharacterDaysName);
        var given = stored.Split(',').Select(item => item.AsInt()).OfType<int>().ToList();
        var spare = availableDefault.Count;
        for (var day = 0; day < rewards.Length; day++)
        {
            // A day's own pool is used first; only days with an empty one draw on the default
            // characters. With both pools empty and one default character, on day 0 the third day
            // takes it and the seventh shows none.
            var hasCharacter = day < today ? given.Contains(day) : OwnPool(day) is { } own && (own.Count > 0 || spare-- > 0);
            rewards[day] = rewards[day] with { freeCharacter = hasCharacter };
        }
        if (rewards[today].freeCharacter)
            given.Add(today);
        Preferences.SetString(prefCharacterDaysName, string.Join(',', given));
    }
}

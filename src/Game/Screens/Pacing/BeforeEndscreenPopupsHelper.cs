/*
 * Answers, at the end of a level, whether an offer, a rating popup or a video should come next.
 * The offers depend on counters held in memory for as long as this component lives, while the
 * rating and video answers also depend on stored preferences. Thresholds are read from remote
 * parameters at creation and stay fixed until Init is called again.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Hints;

namespace Keltrava.Game.Screens.Pacing;

/// <summary>Decides what comes between the end of a level and its end screen. Asking a question counts, so ask each once.</summary>
public sealed class BeforeEndscreenPopupsHelper : Component
{
    public const string POPUP_WAS_SHOWED = "popup_was_showed";

    private const string SAVED_APPLICATION_VERSION = "saved_application_version";

    private readonly LevelEndCounter failsCounter = new();
    /// <summary>
    /// Shared by the hard mode and three-star questions: each one asked adds 1, and whichever comes
    /// due sets the count back to 0 for both.
    /// </summary>
    private readonly LevelEndCounter succesCounter = new();
    private int showUnlockEasyModePopupAfterNumberOfFails;
    private int showUnlockHardModePopupAfterNumberOfSuccesses;
    private int showUnlock3StarSolutionPopupAfterNumberOfSuccesses;

    public static BeforeEndscreenPopupsHelper Instance =>
        Singleton<BeforeEndscreenPopupsHelper>.FindOrCreate(nameof(BeforeEndscreenPopupsHelper), static () => new());

    public void Init()
    {
        showUnlockEasyModePopupAfterNumberOfFails = Remote.Number("_EASY_MODE_POPUP_AFTER_NUM_OF_FAILS", 5);
        showUnlockHardModePopupAfterNumberOfSuccesses = Remote.Number("_HARD_MODE_POPUP_AFTER_NUM_OF_SUCCESSES", 5);
        showUnlock3StarSolutionPopupAfterNumberOfSuccesses = Remote.Number("_3STAR_SOLUTION_POPUP_AFTER_NUM_OF_SUCCESSES", 5);
    }

    public bool ShouldDisplayUnlockEasyMode() =>
        failsCounter.CountTowards(showUnlockEasyModePopupAfterNumberOfFails, !GameModeHelper.IsModeAvailable(GameMode.EasyMode));

    public bool ShouldDisplayUnloclHardMode() =>
        succesCounter.CountTowards(showUnlockHardModePopupAfterNumberOfSuccesses, !GameModeHelper.IsModeAvailable(GameMode.HardMode));

    public bool ShouldDisplayUnlock3StarSolution() =>
        succesCounter.CountTowards(showUnlock3StarSolutionPopupAfterNumberOfSuccesses, !HintOffers.AreFree);

    /// <summary>The first check after an update forgets that the popup was shown.</summary>
    public bool ShouldDisplayRatemePopup()
    {
        // The version check stands first so that it runs every time and stores the present
        // version. After an update it makes the popup count as not shown, whatever the stored flag
        // says; the next check reads the flag again.
        var wasShown = !CheckVersionIsDiffrent() && Preferences.GetString(POPUP_WAS_SHOWED).IsTrue();
        return !wasShown
            && !Remote.Text("_RATEME_POPUP_SHOW_ENABLED").IsFalse()
            && GameState.CurrentLevel >= (Remote.Text("_RATEME_POPUP_SHOW_ON_LEVEL").AsInt() ?? 5);
    }

    /// <summary>True at most once for a level and mode.</summary>
    public bool ShouldDisplayVideoAfterLevelCompleted()
    {
        if (PluginManagerFacade.Instance.IsInReview()
            || IAPManager.Instance.IsAnyPurchased
            || !Remote.Text("_VALC_SHOULD_DISPLAY_VIDEO_AFTER_LEVEL_COMPLETED").IsTrue())
        {
            return false;
        }
        // Computed as a long so that an extreme remote value cannot overflow the subtraction.
        var levelsPast = (long)GameState.CurrentLevel - Remote.Number("_VALC_FIRST_LEVEL_WITH_VIDEO_AFTER_LEVEL_COMPLETED", 4);
        var period = Remote.Number("_VALC_NUMBER_OF_LEVELS_BETWEEN_DISPLAY_VIDEO_AFTER_LEVEL_COMPLETED", 2);
        var key = $"VideoDisplayedAfterLevelCompleted_{GameState.CurrentLevel}_Mode_{(int)GameModeHelper.currentMode}";
        // With the defaults, first level 4 and period 2, levels 4, 6 and 8 qualify, while 5 leaves
        // a remainder of 1 and does not. A period of 0 would divide by zero, so it is handled
        // apart and lets only the first level through.
        if (levelsPast < 0 || Preferences.GetInt(key) == 1 || (period == 0 ? levelsPast : levelsPast % period) != 0)
            return false;
        // Stored as soon as the answer is yes, not when a video has actually played.
        Preferences.SetInt(key, 1);
        return true;
    }

    /// <summary>Also stores the present version.</summary>
    public bool CheckVersionIsDiffrent()
    {
        // Compared before the stored version is overwritten; with nothing stored yet, the versions
        // differ.
        var differs = Preferences.GetString(SAVED_APPLICATION_VERSION) != Application.Version;
        Preferences.SetString(SAVED_APPLICATION_VERSION, Application.Version);
        return differs;
    }

    protected override void OnCreate() => Init();
}

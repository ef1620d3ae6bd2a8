/*
 * Keeps three numbers per level and mode in Preferences, namely attempts, best score and best
 * stars, and adds them to level events. A simulation start raises the attempt count and a
 * completion raises the bests; the other reports only read. Events go through ReportOnLevel, which
 * puts level and mode in front and passes them on to Report.
 */
namespace Keltrava.Game.Screens.Analytics;

// Events about a level carry the player's history on it. A mode is given by its name.
public sealed partial class AnaliticsHelper
{
    private const string AttemptKey = "[A]LevelCompleteAttempt";
    private const string ScoreKey = "[A]PreviousScoreForLevel";
    private const string StarsKey = "[A]StarsForLevel";

    /// <summary>
    /// A best score of 0 stands for a level not yet completed.
    /// </summary>
    public bool WasLevelCompletedBefore(int level, string mode) => BestScoreForLevel(level, mode) != 0;

    public int LevelCompleteAttempt(int level, string mode) => Preferences.GetInt(KeyOf(AttemptKey, level, mode));

    public int BestScoreForLevel(int level, string mode) => Preferences.GetInt(KeyOf(ScoreKey, level, mode));

    public int StarsForLevel(int level, string mode) => Preferences.GetInt(KeyOf(StarsKey, level, mode));

    public void IncreaseLevelCompleteAttempt(int level, string mode) =>
        Preferences.SetInt(KeyOf(AttemptKey, level, mode), LevelCompleteAttempt(level, mode) + 1);

    public void SetBestScoreForLevel(int level, string mode, int points) => Preferences.SetInt(KeyOf(ScoreKey, level, mode), points);

    public void SetStarsForLevel(int level, string mode, int stars) => Preferences.SetInt(KeyOf(StarsKey, level, mode), stars);

    public void ReportStartSimulationEvent(int level, string mode)
    {
        // Counted before the report, so the event includes the attempt that is starting: with 3
        // stored it sends 4.
        IncreaseLevelCompleteAttempt(level, mode);
        ReportOnLevel("StartSimulation", level, mode,
            ("was completed before", WasLevelCompletedBefore(level, mode)),
            ("complete attempt", LevelCompleteAttempt(level, mode)),
            ("previous best stars", StarsForLevel(level, mode)));
    }

    public void ReportLevelFail(int level, string mode) => ReportOnLevel("LevelFail", level, mode,
        ("previous best stars", StarsForLevel(level, mode)),
        ("was completed before", WasLevelCompletedBefore(level, mode)),
        ("complete attempt", AttemptBucket(level, mode)));

    public void ReportLevelWasCompleted(int level, string mode, int stars, int points)
    {
        // Both bests are read before they are overwritten, since the events below need the old
        // ones. Read later, "first time completed" would be false even on a first completion with
        // points.
        var (bestPoints, bestStars) = (BestScoreForLevel(level, mode), StarsForLevel(level, mode));
        if (points > bestPoints)
            SetBestScoreForLevel(level, mode, points);
        if (stars > bestStars)
            SetStarsForLevel(level, mode, stars);
        // Sends the same data twice, once under the common name and once under one such as
        // LevelCompleted_Hard_7, for level 7 in a mode named Hard.
        foreach (var name in (string[])["LevelCompleted", $"LevelCompleted_{mode}_{level}"])
        {
            ReportOnLevel(name, level, mode,
                ("stars", stars),
                ("previous best stars", bestStars),
                ("points", points),
                ("first time completed", bestPoints == 0),
                ("complete attempt", AttemptBucket(level, mode)));
        }
    }

    public void ReportHintObtained(int level, string mode, string hintType, string how, string where, int part) =>
        ReportOnLevel("HintObtained", level, mode,
            ("hint type", hintType),
            ("how", how),
            ("where", where),
            ("part", part),
            ("first time completed", !WasLevelCompletedBefore(level, mode)),
            ("complete attempt", LevelCompleteAttempt(level, mode)));

    /// <summary>Coins asked for by a video, outside any level.</summary>
    public void ReportHintVideo(string where) => ReportHintObtained(0, "", "", "video", where, 0);

    public void ReportUnlockHintRequest(int level, string mode, string where, string method, int hintPart) =>
        ReportOnLevel("UnlockHintRequest", level, mode, ("where", where), ("method", method), ("hint part", hintPart));

    public void ReportUnlockLevelRequest(int level, string mode, string where, string method) =>
        ReportOnLevel("UnlockLevelRequest", level, mode, ("where", where), ("method", method));

    /// <summary>
    /// The format is part of the stored data: a changed separator or order would leave earlier
    /// values unread.
    /// </summary>
    private static string KeyOf(string prefix, int level, string mode) => $"{prefix}_{level}_{mode}";

    /// <summary>
    /// Up to 10 the count is exact. From 11 to 99 integer division gives the middle of its ten, so
    /// 11 and 19 both become 15 and 20 becomes 25. From 100 on it stays 100.
    /// </summary>
    private int AttemptBucket(int level, string mode) => LevelCompleteAttempt(level, mode) switch
    {
        >= 100 => 100,
        > 10 and var attempts => attempts / 10 * 10 + 5,
        var attempts => attempts,
    };

    /// <summary>
    /// An extra parameter may not be called "level number" or "mode", because Report builds a
    /// dictionary and a repeated key throws.
    /// </summary>
    private void ReportOnLevel(string name, int level, string mode, params (string, object)[] parameters) =>
        Report(name, [("level number", level), ("mode", mode), .. parameters]);
}

/*
 * Holds the rank and achievement queries of the provider, whose requests only write to the log. A
 * rank result enters through OnWorldRank or OnBestRank, and both hand their own three events to
 * RaiseRank, which picks the ones to raise.
 */
namespace Keltrava.Framework.Services.GameServices;

// This platform's SDK answers no question about ranks or achievements, so nothing here calls the two rank raisers.
public sealed partial class AndroidGameCenterProvider
{
    public event AdActionString? GetWorldRankSucesfullEvent;

    public event AdActionDoubleString? GetWorldRankWithLeaderboardKeyEvent;

    public event AdAction? GetWorldRankFailEvent;

    public event AdActionString? GetBestRankSuccessEvent;

    public event AdActionDoubleString? GetBestRankWithLeaderboardEvent;

    public event AdAction? GetBestRankFailEvent;

    public void GetWorldRank(string leaderboard) => PMLogger.Log("AndroidGameCenterProvider GetWorldRank");

    public void GetLeaderboardBestScore(string leaderboardId, LeaderboardTimeScope timeScope) =>
        PMLogger.Log("NOT IMPLEMENTED ON ANDROID: GetLeaderboardBestScore");

    public void ResetAchievements() => PMLogger.Log("NOT IMPLEMENTED ON ANDROID: ResetAchievements");

    public bool IsAchievementReached(string achievementId)
    {
        PMLogger.Log("AndroidGameCenterProvider IsAchievementReached");
        // False means only that nothing was looked up, not that the achievement is still locked.
        return false;
    }

    /// <summary>A query without a score has failed.</summary>
    public void OnWorldRank(string? score, string id) =>
        RaiseRank(score, id, GetWorldRankSucesfullEvent, GetWorldRankWithLeaderboardKeyEvent, GetWorldRankFailEvent);

    /// <inheritdoc cref="OnWorldRank"/>
    public void OnBestRank(string? score, string id) =>
        RaiseRank(score, id, GetBestRankSuccessEvent, GetBestRankWithLeaderboardEvent, GetBestRankFailEvent);

    /// <summary>
    /// A null score raises the failure alone. A score such as "12" raises the plain event with "12"
    /// and then the keyed one with "12" and the key.
    /// </summary>
    private static void RaiseRank(string? score, string id, AdActionString? plain, AdActionDoubleString? keyed, AdAction? failed)
    {
        if (score is null)
        {
            failed?.Invoke();
            return;
        }

        plain?.Invoke(score);
        // Turns the SDK's id back into the game's own key, the reverse of the lookup in IdOf.
        keyed?.Invoke(score, PluginManager.GetLocalParameterKey(id));
    }
}

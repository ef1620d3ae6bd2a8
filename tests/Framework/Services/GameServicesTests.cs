/*
 * Checks the game-services side of PluginManager: sign-in, ranks, scores, achievements, service
 * screens and saved games. The constructor turns the plugin's events into texts in one list, and
 * Do runs a group of actions before taking what was heard, so requests in one Do overlap. Failures
 * are produced by adding a fault to the simulated client's settings, where it stays until cleared.
 * Tests that read Player must log in first.
 */
using Keltrava.Framework.Services.GameServices;
using Keltrava.StandIns.GameServices;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Services;

public sealed class GameServicesTests : IDisposable
{
    /// <summary>
    /// Each entry maps a game's own key to the id the service knows, such as "best" to "board/1".
    /// </summary>
    private readonly FrameworkDriver run = ServiceRun.With(["best=board/1", "first=a1", "many=a2"]);
    private readonly List<string> heard = [];

    public GameServicesTests()
    {
        PluginManager.LoginInGCSuccessfullEvent += () => heard.Add("in");
        PluginManager.LoginInGCFailEvent += () => heard.Add("refused");
        PluginManager.LoggedOutGC += () => heard.Add("out");
        PluginManager.BackFromBackgroundEvent += () => heard.Add("returned");
        PluginManager.CheckCloudSuccessEvent += count => heard.Add($"{count} games");
        PluginManager.CheckCloudFailEvent += () => heard.Add("no list");
        PluginManager.SaveCloudSuccessEvent += () => heard.Add("saved");
        PluginManager.SaveCloudFailEvent += () => heard.Add("not saved");
        PluginManager.LoadCloudSuccessEvent += data => heard.Add($"[{string.Concat(data)}]");
        PluginManager.LoadCloudFailEvent += () => heard.Add("not loaded");
        PluginManager.SelectCloudSuccessEvent += heard.Add;
        PluginManager.SelectCloudFailEvent += () => heard.Add("none picked");
    }

    private static HashSet<GameServiceFault> Faults => GameServicesClient.Current.Settings.Faults;

    private static LocalAccount Player => GameServicesClient.Current.Player!;

    /// <summary>
    /// The service answers with its id "board/1", which is translated back to the key "best" for
    /// the second event. A null rank is reported as a failure.
    /// </summary>
    [Fact]
    public void A_rank_is_reported_plainly_and_then_under_the_games_own_key()
    {
        var provider = Scene.Find<AndroidGameCenterProvider>()!;
        provider.GetWorldRankSucesfullEvent += heard.Add;
        provider.GetWorldRankWithLeaderboardKeyEvent += (score, key) => heard.Add($"{score} in {key}");
        provider.GetBestRankFailEvent += () => heard.Add("no best");

        Assert.Equal("7, 7 in best, no best", Do(() => provider.OnWorldRank("7", "board/1"), () => provider.OnBestRank(null, "board/1")));
    }

    [Fact]
    public void A_sign_in_is_repeated_at_later_starts_until_the_player_signs_out()
    {
        Faults.Add(GameServiceFault.SignIn);
        // The log-out adds no "out" because the refused player was not signed in.
        Assert.Equal("refused", Do(PluginManager.GameCenterLogIn, PluginManager.GameCenterLogOut));
        Faults.Clear();
        Assert.Equal("in", Do(PluginManager.GameCenterLogIn));

        // No log-in is requested after this relaunch, so being signed in must come from the
        // remembered choice; the log-out below removes it.
        run.Relaunch();
        Assert.Equal((true, "本地玩家"), (PluginManager.GameCenterIsSignedIn(), PluginManager.GetGameCenterPlayerName()));
        Assert.NotEmpty(PluginManager.GetGameCenterID());
        PluginManager.GameCenterLogOut();
        run.Relaunch();
        Assert.False(PluginManager.GameCenterIsSignedIn());
    }

    [Fact]
    public void Reports_reach_the_account_under_their_ids()
    {
        // Sent before the log-in, this score is dropped: the best score below is 70, not 999.
        PluginManager.ReportScore(999, "best");
        Do(PluginManager.GameCenterLogIn);
        PluginManager.ReportScore(70, "best");
        // A lower score leaves the best at 70.
        PluginManager.ReportScore(50, "best");
        PluginManager.ReportScore(1, "unknown");
        PluginManager.ReportAchievement("first", 100);
        // The fraction is cut off, so 9.9 counts as 9 and the three steps below bring it to 12;
        // rounding up would give 13.
        PluginManager.ReportAchievement("many", 9.9f);
        PluginManager.ReportAchievementStep("many", 3);
        PluginManager.ReportAchievement("unknown", 100);
        Faults.Add(GameServiceFault.Report);
        // The failure is looked for in the log, so debug logging is switched on before the report
        // that fails. The achievement stays at 12.
        PMLogger.DEBUG = true;
        Do(() => PluginManager.ReportAchievement("many", 100));

        Assert.Equal(new Dictionary<string, long> { ["board/1"] = 70 }, Player.BestScores);
        Assert.Equal(new Dictionary<string, long> { ["a1"] = 100, ["a2"] = 12 }, Player.Achievements);
        Assert.Contains(run.Logged, entry => entry.Message.EndsWith("Failed to report achievement"));
        Do(() => PluginManager.ShowLeaderboard("unknown"));
        Assert.Null(SystemScreen.OpenCard);
        Do(() => PluginManager.ShowLeaderboard("best"));
        Assert.Contains("70", ServiceRun.CardTexts);
    }

    [Fact]
    public void A_screen_waits_for_the_sign_in_opens_once_and_notices_a_sign_out_inside_it()
    {
        Faults.Add(GameServiceFault.SignIn);
        // Both requests are refused, yet one is remembered: the screen opens after the later
        // log-in.
        Assert.Equal("refused, refused", Do(PluginManager.ShowAchievements, PluginManager.ShowAchievements));
        Faults.Clear();
        Assert.Equal("in", Do(PluginManager.GameCenterLogIn));
        // A single close leaves no card, so the two earlier requests opened one screen between
        // them. Closing it without signing out raises no event.
        run.Tap("GameServices/Close");
        run.Run(1.2);
        Assert.Equal(("", null), (run.Take(heard), SystemScreen.OpenCard));

        Do(() => PluginManager.ShowLeaderboards(LeaderboardTimeScope.week));
        run.Tap("GameServices/SignOut");
        run.Run(1.2);
        // Nothing has been taken since the sign-out tap, so this covers both the sign-out and the
        // return from the background.
        Assert.Equal("out, returned", Do(() => run.GoToBackground(5)));
    }

    [Fact]
    public void Overlapping_saves_each_write_their_own_bytes_and_can_be_listed_picked_and_deleted()
    {
        Do(PluginManager.GameCenterLogIn);
        byte[] buffer = [1];
        PluginManager.SaveGame("../one", buffer, [9]);
        // The first save is still running when its buffer changes. It must keep the bytes from the
        // moment of the call, or both games would load as [2].
        buffer[0] = 2;
        Assert.Equal("saved, saved", Do(() => PluginManager.SaveGame("two", buffer)));

        // Loading a name that was never saved succeeds with no bytes, shown as "[]".
        Assert.Equal("2 games, [1], [2], []", Do(PluginManager.CheckCloudSaves, Load("../one"), Load("two"), Load("never")));
        Assert.Equal([[9], null], Player.SavedGames.Select(game => game.Cover));
        Do(PluginManager.ShowSelectUI);
        // Rows are numbered from zero, so Row1 is the second game.
        Assert.Equal("two", Do(() => run.Tap("GameServices/Rows/Row1")));
        Do(PluginManager.ShowSelectUI);
        Assert.Equal("none picked", Do(run.PressBack));
        // A deletion is answered through the save events, hence "saved".
        Assert.Equal("saved", Do(() => PluginManager.DeleteGame("two")));
        Assert.Equal("1 games", Do(PluginManager.CheckCloudSaves));
    }

    /// <summary>
    /// Four overlapping requests get four answers, whichever step fails. Answers come in order of
    /// completion, not of request: with the List fault the deletion's "saved" is heard before the
    /// load's "[1]". A null fault leaves the player signed out, and then every request fails.
    /// </summary>
    [Theory]
    [InlineData(null, "no list, not saved, not loaded, not saved")]
    [InlineData(GameServiceFault.List, "no list, saved, saved, [1]")]
    [InlineData(GameServiceFault.Open, "0 games, not saved, not loaded, not saved")]
    [InlineData(GameServiceFault.Commit, "0 games, saved, not saved, []")]
    [InlineData(GameServiceFault.Read, "0 games, saved, saved, not loaded")]
    public void Each_request_about_saved_games_is_answered_whatever_fails(GameServiceFault? fault, string answers)
    {
        if (fault is { } step)
        {
            Do(PluginManager.GameCenterLogIn);
            Faults.Add(step);
        }

        Assert.Equal(answers,
            Do(PluginManager.CheckCloudSaves, () => PluginManager.SaveGame("a", [1]), Load("a"), () => PluginManager.DeleteGame("b")));
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Returns an action instead of loading at once, so that Do can start the load among its other
    /// requests.
    /// </summary>
    private static Action Load(string name) => () => PluginManager.LoadGameData(name);

    private string Do(params Action[] actions)
    {
        Array.ForEach(actions, action => action());
        return run.Take(heard);
    }
}

/*
 * Checks the run as a whole: its separation from other runs, its hold on a data folder, its clocks
 * during a pause and its web requests. Statics such as Time, Rng and Preferences answer for one
 * run at a time, so a test can open a second run and ask the same names again. A folder admits one
 * run at a time, guarded by a lock file in it.
 */
namespace Keltrava.Engine.Tests;

public class RunTests
{
    [Fact]
    public void Two_runs_share_no_state()
    {
        using var first = new RunDriver();
        var sun = Singleton<Light>.FindOrCreate("Sun", () => new Light());
        Preferences.SetInt("stars", 3);
        Time.Scale = 2;
        // The first draw of this run; the second run's first draw must equal it, so both start
        // from the same random state.
        var draw = Rng.Fraction;
        first.Run(1);

        using (var second = new RunDriver())
        {
            Log.Info("second");
            Assert.Null(Singleton<Light>.Find());
            Assert.False(Preferences.HasKey("stars"));
            Assert.Equal((0, 1, draw), (Time.Game, Time.Scale, Rng.Fraction));
        }

        // With the second run disposed, a step of the first finds its own singleton again, and the
        // line logged in the second is not in its log.
        first.Step();
        Assert.Same(sun, Singleton<Light>.Known);
        Assert.Empty(first.Logged);
    }

    [Fact]
    public void A_second_run_on_the_same_folder_is_refused()
    {
        using var first = new RunDriver();

        var refusal = Assert.Throws<StartupException>(() => new RunDriver(new() { DataFolder = first.Folder }));

        Assert.Contains("already running", refusal.Message);
    }

    /// <summary>The link leads to nothing, which opening it as a lock would make.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    public void A_folder_or_a_link_in_the_place_of_the_lock_is_named_and_no_run_starts(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        // The link's target lies beside the folder and not in it, so it has to be deleted
        // separately.
        var (lockFile, nowhere) = (Path.Combine(folder.FullName, ".lock"), folder.FullName + "-nowhere");
        if (kind == "folder")
            Directory.CreateDirectory(lockFile);
        else
            File.CreateSymbolicLink(lockFile, nowhere);

        // Dispose matters if the run starts after all: the test then fails on its assertion, with
        // no run left open on the folder.
        var refusal = Record.Exception(() => new RunDriver(new() { DataFolder = folder.FullName }).Dispose());
        // Read before the clean-up and asserted after it, so a failing test leaves nothing on the
        // disk.
        var madeAtTheEnd = File.Exists(nowhere);
        File.Delete(nowhere);
        folder.Delete(recursive: true);

        Assert.Contains($"{lockFile} is a {kind}", Assert.IsType<StartupException>(refusal).Message);
        Assert.False(madeAtTheEnd);
    }

    [Fact]
    public void A_pause_stops_the_game_clock_and_its_routines_but_not_real_time()
    {
        using var run = new RunDriver();
        var resumed = false;
        new SceneObject("Owner").Add<Light>().After(Wait.Seconds(1), () => resumed = true);

        run.GoToBackground(100);

        // A hundred seconds of real time have passed, but the routine waits for one second of game
        // time.
        Assert.False(resumed);
        Assert.InRange(Time.Real, 100, 101);
        Assert.InRange(Time.Game, 0, 0.1);
    }

    [Fact]
    public void A_request_ends_in_a_later_frame_or_by_its_time_out_and_opens_no_socket_for_a_served_host()
    {
        using var run = new RunDriver();
        WebClient.Current.Serve("host.invalid", request => WebResponse.Ok("hello") with { Delay = request.Url.EndsWith("slow") ? 5 : 0 });

        var quick = WebRequest.Get("http://host.invalid/quick");
        var slow = new WebRequest("http://host.invalid/slow") { Timeout = 1 }.Send();
        var file = WebRequest.Get("file:///etc/hostname");
        // Even an answer with no delay does not arrive within the call that sends the request.
        Assert.False(quick.IsDone);
        // 1.1 seconds lie past the slow request's time-out of 1 and well short of its delay of 5,
        // so it must end by the time-out.
        run.Run(1.1);

        Assert.Equal(("hello", null), (quick.Text, quick.Error));
        Assert.Contains("timed out", slow.Error);
        Assert.NotNull(file.Error);
        Assert.False(WebClient.Current.HasUsedNetwork);
    }
}

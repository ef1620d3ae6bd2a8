/*
 * Checks the star panel in two roles: shown on request, where the game hears a rating outcome and
 * gets its touches back, and shown as an ad, where it hears only an end. Play turns a short text
 * of steps into taps and calls. SurfaceRun records the events and the last store page, which are
 * compared once the panel has closed.
 */
using Keltrava.Framework.Promo.Rating;
using static Keltrava.Framework.Tests.Promo.SurfaceRun;

namespace Keltrava.Framework.Tests.Promo;

public class RatingTests
{
    private const string OwnPage = "market://details?id=" + OwnId;

    /// <summary>
    /// With the store filter on, four stars open the store at once, while three wait for Send and
    /// open no page. Leaving without Send also counts as not rated, but keeps the saved value at 0.
    /// </summary>
    [Theory]
    [InlineData("Star4", "rated, unblock", OwnPage, 1)]
    [InlineData("Star3 Send", "not rated, unblock", null, 1)]
    [InlineData("Star1 Exit", "not rated, unblock", null, 0)]
    [InlineData("back", "not rated, unblock", null, 0)]
    [InlineData("close", "not rated, unblock", null, 0)]
    public void Each_request_ends_once_and_gives_the_touches_back(string steps, string outcome, string? page, int remembered)
    {
        using var run = new SurfaceRun([], "PM_RATE_FILER_AGINST_STORE=TRUE");
        // The second round runs with what the first one saved, so a stored 1 must not block a
        // direct request.
        for (var round = 0; round < 2; round++)
        {
            PluginManager.ShowRateThisApp();
            Play(run, steps);
            // The panel has already ended here; a late close and a back key must not add a second
            // outcome.
            PluginManager.CloseRateThisApp();
            run.Driver.PressBack();

            Assert.Equal($"block, {outcome}", run.Heard());
            Assert.Equal((page, remembered), (StorePage, Preferences.GetInt("PM_CAN_SHOW_RATE_ME")));
            Assert.Null(Scene.Find("RTAParent"));
        }
    }

    [Fact]
    public void The_rating_is_the_star_under_the_release_and_feedback_carries_its_text()
    {
        using var run = new SurfaceRun([], "PM_RATE_FILER_AGINST_STORE=TRUE");
        (int, string)? feedback = null;
        PMRTA.RateThisAppSuccessWithMailEvent += (stars, text) => feedback = (stars, text);
        PluginManager.ShowRateThisApp();
        run.Driver.Run(0.3);
        var panel = Scene.Find<PMRTA>()!;

        // A drag that lets go 100 away from star 5 must not rate, because the panel has to stay
        // open for the press that follows.
        run.Driver.Drag(Star(5), Star(5) + new Vector2(0, 100));
        run.Driver.Press(Star(5));
        // The press starts on 5 but slides to 2, so two stars light up and the release counts as
        // 2.
        run.Driver.MoveTo(Star(2));
        Assert.Equal([true, true, false, false, false], panel.Stars.Select(star => star.Active));
        run.Driver.Release();
        run.Driver.Type("太难了");
        run.Driver.Tap("Send");

        Assert.Equal((2, "太难了"), feedback);

        static Vector2 Star(int number) => RunDriver.ScreenPositionOf(Scene.Find($"Star{number}")!);
    }

    /// <summary>
    /// The rating events and the touch events must stay silent here. Both values of the parameter
    /// lead to the same store page.
    /// </summary>
    [Theory]
    [InlineData("Star5", "true", "end", OwnPage)]
    [InlineData("Star5", "", "end", OwnPage)]
    [InlineData("Star2 Send", "", "end", null)]
    [InlineData("back", "", "end", null)]
    public void As_an_ad_every_outcome_is_an_ordinary_end(string steps, string throughOpener, string heard, string? page)
    {
        using var run = new SurfaceRun([], "AD_SEQUENCE=RTA", $"AFTER_RTA_DISPLAY_STORE_IN_VIEW={throughOpener}");

        PluginManager.ShowAdIfPossible();
        Play(run, steps);
        run.Driver.PressBack();

        Assert.Equal((heard, page), (run.Heard(), StorePage));
        Assert.False(PluginManager.IsAdVisible());
    }

    /// <summary>
    /// Steps are split at spaces: "Star3 Send" taps the object Star3 and then Send. Words other
    /// than "back" and "close" must name something that can be tapped.
    /// </summary>
    private static void Play(SurfaceRun run, string steps)
    {
        run.Driver.Run(0.3);
        foreach (var step in steps.Split(' '))
        {
            if (step == "back")
                run.Driver.PressBack();
            else if (step == "close")
                PluginManager.CloseRateThisApp();
            else
                run.Driver.Tap(step);
        }
        run.Driver.Step();
    }
}

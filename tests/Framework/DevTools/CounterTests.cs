/*
 * Checks the on-screen memory and frame rate counters, and that providers wait for a smooth frame
 * rate. Configuration keys switch a counter on and place it; the tests then step single frames or
 * run simulated seconds at a chosen frame rate and read the drawn box. Layout comes some frames
 * after a counter is shown or reset, so the exact number of steps matters.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.DevTools.Counters;

namespace Keltrava.Framework.Tests.DevTools;

public sealed class CounterTests
{
    /// <summary>
    /// The box is 256 by 36 on a screen of 1280 by 720. Top centre gives x = (1280 - 256) / 2 =
    /// 512, middle left gives y = (720 - 36) / 2 = 342, and an unknown code falls back to the lower
    /// right corner at 1024, 684. Case is ignored.
    /// </summary>
    [Theory]
    [InlineData("tcenter", 512, 0)]
    [InlineData("MLEFT", 0, 342)]
    [InlineData("nowhere", 1024, 684)]
    public void A_counter_stands_where_its_code_says_once_it_is_laid_out_two_frames_after_it_was_shown(string code, float x, float y)
    {
        using var run = FrameworkDriver.Ready("PM_MEM_COUNTER_SHOW=true", "PM_MEM_COUNTER_POS=" + code);
        run.Step();
        Assert.Empty(run.GuiTexts);

        run.Step();
        Assert.Equal(new Rect(x, y, 256, 36), run.Control("RAM: 4096 MB").Area);
    }

    [Fact]
    public void A_counter_at_the_top_centre_makes_way_for_the_consoles_button_and_is_tapped_where_it_is_drawn()
    {
        using var run = TesterRun.Open(["PM_DEBUG_ON=TRUE", "PM_MEM_COUNTER_SHOW=true", "PM_MEM_COUNTER_POS=TCENTER"]);
        Assert.Equal(0, run.Control("RAM: 4096 MB").Area.Y);

        run.DragThrough();
        var (button, counter) = (run.Control("DEBUG").Area, run.Control("RAM: 4096 MB"));
        // The counter now starts where the DEBUG button ends, so the two do not overlap.
        Assert.Equal(button.Max.Y, counter.Area.Y);
        Assert.Equal(54, counter.Area.Y, tolerance: 0.01);

        run.Click(counter);
        Assert.Contains("RAM: 0 MB", run.GuiTexts);
        // The tap emptied the counter and did not fall through to the console's button, which
        // would have opened the window with "Clear" in it.
        Assert.DoesNotContain("Clear", run.GuiTexts);
    }

    [Fact]
    public void The_average_and_the_recent_minimum_forget_a_slow_stretch_and_a_tap_forgets_the_rest()
    {
        using var run = FrameworkDriver.Ready("PM_SHOW_FPS=TRUE");
        run.Run(16);
        run.FrameRate = 20;
        run.Run(2);
        run.FrameRate = 50;
        run.Run(5);
        // Sixteen seconds at 60, two at 20 and five at 50 leave the slow stretch inside the recent
        // window.
        Assert.EndsWith("MIN FPS(t): 20.00", run.GuiTexts.Single());
        Assert.InRange(PMFPS.Instance!.AverageFPS, 52, 55);

        run.Run(21);
        // After 21 more seconds at 50 the average and the recent minimum know only that rate,
        // while the overall extremes of 60 and 20 remain until the tap.
        Assert.Equal("FPS: 50.00\nMAX FPS: 60.00\nMIN FPS: 20.00\nAVG FPS: 50.0\nMIN FPS(t): 50.00", run.GuiTexts.Single());

        run.Click(Gui.Drawn.Single());
        run.Run(1);
        Assert.Contains("MAX FPS: 50.00\nMIN FPS: 50.00", run.GuiTexts.Single());
    }

    [Fact]
    public void The_current_rate_is_none_until_a_frame_has_passed_since_the_last_sample()
    {
        using var run = FrameworkDriver.Ready();
        List<float> seen = [];
        for (var frame = 0; frame < 60; frame++)
        {
            run.Step();
            seen.Add(MathF.Round(PMFPS.Instance!.Fps));
        }

        // No value between 0 and 60 may appear, as a sample taken over a partial frame would give.
        Assert.Equal([0, 60], seen.Distinct().Order());
    }

    [Fact]
    public void A_reset_of_the_minimum_without_a_delay_lays_the_box_out_again_two_frames_later()
    {
        using var run = FrameworkDriver.Ready("PM_SHOW_FPS=TRUE", "PM_DEBUG_ON=TRUE", "PM_LOG_LEVEL=LOW");
        run.Step(2);
        // A layout shows only as a line in the log, which is why the run starts with debugging on
        // and the log level LOW.
        int Layouts() => run.Logged.Count(entry => entry.Message.Contains("Counter rect: "));
        var layouts = Layouts();

        PMFPS.ResetMinimumFPS(0, 1);
        // This reset has a delay of one second. The run of 1.5 seconds passes that moment and
        // shows that it brings no second layout.
        PMFPS.ResetMinimumFPS(1, 1);
        run.Step();
        Assert.Equal(layouts, Layouts());
        run.Step();
        Assert.Equal(layouts + 1, Layouts());
        run.Run(1.5);
        Assert.Equal(layouts + 1, Layouts());
    }

    [Fact]
    public void The_testers_toggle_holds_until_the_next_configuration()
    {
        using var run = TesterRun.Open();

        run.Click("Toggle FPS");
        Assert.Equal(640, Gui.Drawn.Single(control => control.Text.StartsWith("FPS")).Area.Center.X, tolerance: 0.01);

        // The new configuration does not ask for the counter, so it overrules the tester's toggle.
        run.Click("Apply changes");
        Assert.False(PMFPS.IsFpsShown);
    }

    [Fact]
    public void Providers_wait_for_a_smooth_frame_rate()
    {
        // The low rate is set in the initialiser because it must hold before the framework gets
        // ready. The collection is fetched once and watched, which relies on it being the live
        // one.
        using var run = new FrameworkDriver(["AD_SEQUENCE=LP"]) { FrameRate = 20 }.UntilReady();
        var created = PMProvidersManager.instance!.GetProviders();

        run.Run(15);
        Assert.DoesNotContain("LP", created.Keys);

        run.FrameRate = 30;
        run.RunUntil(() => created.ContainsKey("LP"), timeout: 15);
    }
}

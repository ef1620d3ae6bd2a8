/*
 * Works the tester's list of ad providers and checks what each row tells and how the list behaves
 * around ads. Open starts an ad run with the tester switched on, opens the panel by its drag
 * gesture and goes to the list. Press finds a button by its provider's row, since the same labels
 * occur in several rows, and simulated ads then succeed or fail as scripted.
 */
using Keltrava.Framework.Tests.Ads;
using Keltrava.StandIns.Sdks.Simulation;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.DevTools;

public sealed class ProvidersPanelTests
{
    [Fact]
    public void The_list_tells_created_switched_off_and_merely_listed_providers_apart()
    {
        using var ads = Open("AB;AC", "PM_EXCLUDE_PROVIDER_WITH_APP_VERSION=AC-9");
        var run = ads.Driver;

        // The first flag tells whether the provider is in the sequence, the second whether it is
        // not switched off. Only a created provider has buttons after them, hence Take(2) here and
        // an exact match for AC.
        Assert.Equal(["TRUE", "TRUE"], Texts(run, "AB").Take(2));
        Assert.Equal(["TRUE", "FALSE"], Texts(run, "AC"));
        Assert.DoesNotContain(run.GuiTexts, text => text.Equals("empty", StringComparison.OrdinalIgnoreCase));
        // YA comes further down the list and is reached only by scrolling.
        run.TurnWheel(Screen.Size / 2, -100);
        Assert.Equal(["FALSE", "TRUE"], Texts(run, "YA"));
    }

    [Theory]
    [InlineData("AdMob", "AD")]
    [InlineData("AdMob", "VIDEO")]
    [InlineData("CB", "AD")]
    [InlineData("CB", "VIDEO")]
    public void The_list_makes_way_for_an_ad_and_comes_back_after_it(string tag, string kind)
    {
        using var ads = Open(tag);
        var run = ads.Driver;
        Press(run, tag, "Cache " + kind);
        // Gives the ad time to load, so that showing it does not depend on a fresh download.
        run.Run(2.5);

        Press(run, tag, "Show " + kind);
        run.Run(0.3);
        Assert.Equal("SimulatedAd", SystemScreen.OpenCard?.View?.Name);
        Assert.DoesNotContain("Refresh Providers", run.GuiTexts);

        run.PressBack();
        run.Run(0.5);
        Assert.Contains("Refresh Providers", run.GuiTexts);
    }

    [Fact]
    public void The_list_comes_back_when_an_accepted_ad_fails()
    {
        using var ads = Open("MM");
        // The provider accepts the request and fails only while loading. The list has to return
        // without an ad ever closing, unlike in the test of a refused ad, where a message reports
        // the refusal.
        AdRun.Script(new AdScript { Load = LoadAnswer.NoFill });

        Press(ads.Driver, "MM", "Show AD");
        ads.Driver.Run(2);

        Assert.Null(SystemScreen.OpenCard);
        Assert.Contains("Refresh Providers", ads.Driver.GuiTexts);
    }

    [Fact]
    public void Any_row_hides_the_one_test_banner()
    {
        using var ads = Open("AdMob;AM");

        Press(ads.Driver, "AdMob", "Show BANNER");
        ads.Driver.Run(1);
        Assert.NotNull(AdRun.Banner);

        Press(ads.Driver, "AM", "Hide BANNER");
        Assert.Null(AdRun.Banner);
        // The row that showed the banner offers to show it again, although another row hid it.
        Assert.Contains("Show BANNER", Texts(ads.Driver, "AdMob"));
    }

    [Fact]
    public void A_refused_ad_is_reported_and_the_list_stays()
    {
        using var ads = Open("LP");

        Press(ads.Driver, "LP", "Show AD");

        Assert.Equal("ShowAd interstitial FAILED for LP\nCheck log for more info.", SystemScreen.OpenCard?.Message);
        Assert.Contains("Refresh Providers", ads.Driver.GuiTexts);
    }

    private static AdRun Open(string sequence, params string[] config)
    {
        var ads = new AdRun(sequence, AdRun.Filled(), [TesterRun.On, .. config]);
        ads.Driver.DragThrough();
        ads.Driver.Click("Show Providers");
        return ads;
    }

    private static IEnumerable<string> Texts(RunDriver run, string tag) => run.RowOf(tag).Select(control => control.Text);

    /// <summary>
    /// Single makes the test fail if the row lacks the button or has it twice.
    /// </summary>
    private static void Press(RunDriver run, string tag, string button) => run.Click(run.RowOf(tag).Single(control => control.Text == button));
}

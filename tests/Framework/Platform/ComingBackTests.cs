using System.Runtime.CompilerServices;
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Tests.Ads;
using Keltrava.StandIns.Sdks.Simulation;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Platform;

/// <summary>
/// Surfaces that meet: one format of a provider ends while another is about to appear, a page opens beside an ad that fails, a show
/// is asked for while the last surface is closing. Coming back is no return, and the player's own trip afterwards counts once.
/// </summary>
public class ComingBackTests
{
    [Theory]
    [InlineData("AL", "AppLovin", "interstitial")]
    [InlineData("AOL", "AOL", "interstitial")]
    [InlineData("AOL", "AOL", "video")]
    public void A_banner_that_goes_as_its_networks_ad_comes_takes_nothing_back(string tag, string network, string format)
    {
        using var ads = new AdRun(tag, AdRun.Filled());
        var returns = CountReturns();
        PluginManager.ShowBanner();
        ads.Driver.RunUntil(() => AdRun.Banner == network, timeout: 2);

        if (tag == "AL")
        {
            // Shown as the tester's panel does, and the banner hidden in the next frame, before the ad's pause.
            var provider = AdRun.Provider<IAdsProvider>(tag);
            ((ICachedInterstitial)provider).CacheInterstitial(AdRun.Variant);
            ads.Driver.Run(0.4);
            Assert.True(provider.ShowAd(AdRun.Variant));
            ads.Driver.Step();
            PluginManager.HideBanner();
        }
        else if (format == "interstitial")
        {
            // The mediation hides the banner in the same call, and the network reports it closed a frame later.
            PluginManager.CacheAdWithVariant(AdRun.Variant);
            ads.Driver.Run(0.4);
            PluginManager.ShowAdIfPossible();
        }
        else
        {
            PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant);
            ads.Driver.Run(0.4);
            PluginManager.ShowVideoForCoin(AdRun.Variant);
        }

        CloseTheAd(ads);
        ReturnsOnlyOnTheTrip(ads, returns);
    }

    [Fact]
    public void A_banner_that_arrives_to_be_destroyed_as_the_interstitial_comes_takes_nothing_back()
    {
        using var ads = new AdRun("FB", AdRun.Filled());
        var returns = CountReturns();
        var provider = AdRun.Provider<IAdsProvider>("FB");
        ((ICachedInterstitial)provider).CacheInterstitial(AdRun.Variant);
        ads.Driver.Run(0.4);

        // Asked for, hidden on its way, and arriving in the next frame, before the interstitial's pause.
        SimulatedNetwork.Settings.Latency = 0;
        Assert.True(((IBannerProvider)provider).ShowBanner(BannerPosition.bottom_center));
        ((IBannerProvider)provider).HideBanner();
        Assert.True(provider.ShowAd(AdRun.Variant));

        CloseTheAd(ads);
        ReturnsOnlyOnTheTrip(ads, returns);
    }

    /// <summary>The device shows the two one after the other, and the page's pause, the first, takes both announcements.</summary>
    [Theory]
    [InlineData(ShowAnswer.Error, "fail")]
    [InlineData(ShowAnswer.Player, "end")]
    public void An_interstitial_asked_for_beside_a_page_leaves_nothing_announced_whether_it_appears_or_not(ShowAnswer show, string outcome)
    {
        using var ads = new AdRun("SS", AdRun.Filled(show));
        var returns = CountReturns();
        PluginManager.CacheAdWithVariant(AdRun.Variant);
        ads.Driver.Run(0.4);

        PluginManager.ShowAdIfPossible();
        PluginManager.OpenWebView("https://publisher.invalid/games");
        ads.Driver.RunUntil(() => Scene.Find("Sheet/Close") is not null, timeout: 2);
        ads.Driver.Tap("Sheet/Close");
        Assert.Equal(outcome, show == ShowAnswer.Error ? ads.Run(1) : CloseTheAd(ads));

        ReturnsOnlyOnTheTrip(ads, returns);
    }

    /// <summary>These networks report a video closed early as a failure, and the mediation then asks the next provider at once.</summary>
    [Theory]
    [InlineData("AL", "AppLovin")]
    [InlineData("AOL", "AOL")]
    [InlineData("YA", "YouAppi")]
    public void A_video_asked_for_as_the_last_one_closes_and_that_fails_leaves_nothing_announced(string tag, string network)
    {
        using var ads = new AdRun($"{tag};SS", AdRun.Filled(network: network));
        AdRun.Script(AdRun.Filled(ShowAnswer.Error, "ironSource"));
        var returns = CountReturns();
        PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant);
        ads.Driver.Run(0.4);

        PluginManager.ShowVideoForCoin(AdRun.Variant);
        CloseTheAd(ads);
        Assert.Equal([network], ads.Seen);
        Assert.Single(AdRun.Calls("ironSource", "ShowVideo"));

        ReturnsOnlyOnTheTrip(ads, returns);
    }

    [Fact]
    public void A_second_interstitial_asked_for_at_the_end_of_the_first_that_fails_leaves_nothing_announced()
    {
        using var ads = new AdRun("AL;SS", AdRun.Filled(network: "AppLovin"));
        AdRun.Script(AdRun.Filled(ShowAnswer.Error, "ironSource"));
        var returns = CountReturns();
        PluginManager.CacheAdWithVariant(AdRun.Variant);
        ads.Driver.Run(0.4);
        AskForAnotherAtTheFirstEnd();

        PluginManager.ShowAdIfPossible();
        CloseTheAd(ads);
        Assert.Equal(["AppLovin"], ads.Seen);
        Assert.Single(AdRun.Calls("ironSource", "ShowInterstitial"));

        ReturnsOnlyOnTheTrip(ads, returns);
    }

    /// <summary>
    /// AdBuddiz reports the end five seconds after the show was asked for, when its card has long gone and the next ad is ready,
    /// so a listener of the end that asks for another interstitial gets one from the same provider at once. The end of the first
    /// show, whose pause is over, must not take the second's announcement with it.
    /// </summary>
    [Fact]
    public void An_interstitial_asked_for_as_the_last_one_of_its_provider_ends_is_no_return()
    {
        using var ads = new AdRun("AB", AdRun.Filled(ShowAnswer.Complete));
        var returns = CountReturns();
        PluginManager.CacheAdWithVariant(AdRun.Variant);
        ads.Driver.Run(0.4);
        AskForAnotherAtTheFirstEnd();

        PluginManager.ShowAdIfPossible();
        ads.Run(12);
        Assert.Equal(["AdBuddiz", "AdBuddiz"], ads.Seen);

        ReturnsOnlyOnTheTrip(ads, returns);
    }

    /// <summary>
    /// The device shows what is asked for together one card after the other, each with its own pause: an interstitial's card comes
    /// a frame after the pages asked for with it, or not at all.
    /// </summary>
    [Theory]
    [InlineData("web web", ShowAnswer.Player)]
    [InlineData("web store", ShowAnswer.Player)]
    [InlineData("store web web", ShowAnswer.Player)]
    [InlineData("ad web web", ShowAnswer.Player)]
    [InlineData("ad web web", ShowAnswer.Error)]
    [InlineData("web ad store", ShowAnswer.Player)]
    [InlineData("web ad store", ShowAnswer.Error)]
    public void Every_surface_asked_for_together_is_no_return_and_the_trip_just_after_them_counts(string surfaces, ShowAnswer show)
    {
        using var ads = new AdRun("SS", AdRun.Filled(show));
        var returns = CountReturns();
        PluginManager.CacheAdWithVariant(AdRun.Variant);
        ads.Driver.Run(0.4);

        foreach (var surface in surfaces.Split(' '))
        {
            if (surface == "ad")
                PluginManager.ShowAdIfPossible();
            else if (surface == "web")
                PluginManager.OpenWebView("https://publisher.invalid/games");
            else
                PluginManager.DisplayAppInStore("com.example.game");
        }
        var closed = new List<string>();
        while (ads.Driver.TryRunUntil(() => SystemScreen.OpenCard is not null, timeout: 1))
        {
            closed.Add(SystemScreen.OpenCard!.View!.Name);
            ads.Driver.Tap(closed[^1] + "/Close");
        }

        var cards = surfaces.Split(' ').Count(surface => surface != "ad" || show != ShowAnswer.Error);
        Assert.Equal((cards, 0), (closed.Count, returns.Value));
        ads.Driver.GoToBackground(1);
        Assert.Equal(1, returns.Value);
    }

    /// <summary>
    /// AdBuddiz reports nothing, so its show ends five seconds after it was asked for, and Tapjoy gives up a video closed early
    /// two seconds after the game resumes: the player who leaves in between has left.
    /// </summary>
    [Theory]
    [InlineData("AB", "interstitial")]
    [InlineData("TJ", "video")]
    public void A_trip_soon_after_the_card_counts_however_late_its_provider_reports_the_end(string tag, string format)
    {
        using var ads = new AdRun(tag, AdRun.Filled());
        var returns = CountReturns();
        if (format == "video")
        {
            PluginManager.IsAnyVideoAdAvaileable(AdRun.Variant);
            ads.Driver.Run(0.4);
            PluginManager.ShowVideoForCoin(AdRun.Variant);
        }
        else
        {
            PluginManager.CacheAdWithVariant(AdRun.Variant);
            ads.Driver.Run(0.4);
            PluginManager.ShowAdIfPossible();
        }

        ads.Driver.RunUntil(() => Scene.Find("SimulatedAd/Close") is not null, timeout: 2);
        ads.Driver.Tap("SimulatedAd/Close");
        ads.Driver.Run(0.5);
        Assert.Equal(("", 0), (ads.Heard.Drain(", "), returns.Value));
        ads.Driver.GoToBackground(1);
        Assert.Equal(1, returns.Value);

        // Its end comes after all, and takes nothing from the next trip either.
        Assert.Equal(format == "video" ? "cancel" : "end", ads.Run(6));
        ads.Driver.GoToBackground(1);
        Assert.Equal(2, returns.Value);
    }

    /// <summary>MdotM's interstitial is asked for before it is received, which may take long or never happen.</summary>
    [Theory]
    [InlineData(LoadAnswer.Silence)]
    [InlineData(LoadAnswer.Fill)]
    public void A_trip_while_an_interstitial_is_on_its_way_counts_and_so_does_every_one_after_it(LoadAnswer load)
    {
        using var ads = new AdRun("MM", new AdScript { Load = load, Show = ShowAnswer.Player });
        var returns = CountReturns();
        SimulatedNetwork.Settings.Latency = 3;
        PluginManager.ShowAdIfPossible();
        ads.Driver.Run(0.2);

        ads.Driver.GoToBackground(1);
        Assert.Equal(1, returns.Value);
        if (load == LoadAnswer.Fill)
            CloseTheAd(ads);
        else
            ads.Driver.Run(3);
        Assert.Equal(1, returns.Value);
        ads.Driver.GoToBackground(1);
        ads.Driver.GoToBackground(1);
        Assert.Equal(3, returns.Value);
    }

    private static StrongBox<int> CountReturns()
    {
        var returns = new StrongBox<int>();
        PluginManager.BackFromBackgroundEvent += () => returns.Value++;
        return returns;
    }

    /// <summary>Gives what the game heard by the time the ad, and what followed it, had gone.</summary>
    private static string CloseTheAd(AdRun ads)
    {
        ads.Driver.RunUntil(() => Scene.Find("SimulatedAd/Close") is not null, timeout: 2);
        ads.Seen.Add(Scene.Find("/SystemUi/SimulatedAd/Creative/Network")!.Require<Label>().Text);
        ads.Driver.Tap("SimulatedAd/Close");
        var heard = ads.Run(1.5);
        Assert.Null(SystemScreen.OpenCard);
        return heard;
    }

    private static void ReturnsOnlyOnTheTrip(AdRun ads, StrongBox<int> returns)
    {
        Assert.Equal(0, returns.Value);
        ads.Driver.GoToBackground(1);
        Assert.Equal(1, returns.Value);
    }

    /// <summary>A listener of the end of the first interstitial that asks for the next one at once.</summary>
    private static void AskForAnotherAtTheFirstEnd()
    {
        var again = true;
        PluginManager.EndOfAdEvent += () =>
        {
            if (again)
                PluginManager.ShowAdIfPossible();
            again = false;
        };
    }
}

using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Mediation;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Platform;

/// <summary>What covers the game or leaves it, on the showcase's settings: coming back from it is no return from the background.</summary>
public class ShowcaseReturnTests
{
    private const string Variant = "FROM_BACKGROUND";

    private static readonly string[] Tags = ["AB", "LP", "TJ", "SS", "YA"];

    /// <summary>Each surface, and the buttons that the player presses to get back to the game.</summary>
    public static TheoryData<string, string[]> Surfaces => new()
    {
        { "AB", ["SimulatedAd/Close"] },
        { "LP", ["Dialog/Button1", "Sheet/Close"] },
        { "TJ", ["SimulatedAd/Close"] },
        { "SS", ["SimulatedAd/Close"] },
        { "YA", ["SimulatedAd/Close"] },
        { "web", ["Sheet/Close"] },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Coming_back_is_no_return_and_the_next_real_one_counts(string surface, string[] taps)
    {
        using var run = Showcase();
        var returns = 0;
        PluginManager.BackFromBackgroundEvent += () => returns++;

        if (surface == "web")
            PluginManager.OpenWebView("https://publisher.invalid/games");
        else
            Assert.True(ShowAd(run, surface));
        foreach (var tap in taps)
        {
            run.RunUntil(() => Scene.Find(tap) is not null, timeout: 2);
            run.Tap(tap);
        }
        run.Run(6);
        Assert.Equal((0, null), (returns, SystemScreen.OpenCard));

        // Announced once only: a second announcement would swallow this one.
        run.GoToBackground(1);
        Assert.Equal(1, returns);
    }

    [Fact]
    public void Back_on_the_link_popup_declines_and_opens_nothing()
    {
        using var run = Showcase();
        var ended = false;
        PluginManager.EndOfAdEvent += () => ended = true;

        Assert.True(ShowAd(run, "LP"));
        run.RunUntil(() => Scene.Find("Dialog") is not null, timeout: 2);
        run.PressBack();
        run.Run(0.5);

        Assert.Equal((true, null, 0), (ended, SystemScreen.OpenCard, Sheet.Opened.Count));
    }

    private static FrameworkDriver Showcase()
    {
        var run = new FrameworkDriver(settings: DriverOptions.Showcase.Settings).UntilReady();

        // The showcase starts its providers one by one, and may open with a promotion.
        run.RunUntil(() => Tags.All(PMProvidersManager.instance!.ContainsKey), timeout: 20);
        run.Run(1);
        if (Scene.Find("CrossPromo/Close") is not null)
            run.Tap("CrossPromo/Close");
        return run;
    }

    /// <summary>Shows the provider's interstitial as the tester's panel does, once one is loaded.</summary>
    private static bool ShowAd(FrameworkDriver run, string tag)
    {
        var provider = PMProvidersManager.instance![tag]!;
        (provider as ICachedInterstitial)?.CacheInterstitial(Variant);
        run.Run(0.5);
        return Assert.IsAssignableFrom<IAdsProvider>(provider).ShowAd(Variant);
    }
}

/*
 * Plays one clicked ad per adapter and compares the tracking events it raises, as text, with the
 * expected steps. Each test builds an AdRun whose script fills the load and clicks the ad, wires
 * the provider's events to a Road, and only then shows the ad. Road keeps the steps in the order
 * heard, so a missing, extra or swapped event fails the comparison.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Framework.Tests.Ads;

/// <summary>What each adapter reports of an ad that is clicked; the return from it never counts as one from the background.</summary>
public class AdapterTrackingTests
{
    [Theory]
    [InlineData("AdMob", "AdMob", "request cached")]
    [InlineData("FB", "FB", "request cached display click")]
    [InlineData("NA", "NativeAdInterstitial", "cached display click")]
    [InlineData("AL", "AL", "request cached display click")]
    [InlineData("SS", "SS", "request cached display click")]
    [InlineData("CB", "CB", "request click cached")]
    [InlineData("TJ", "TJ", "request cached display request cached")]
    [InlineData("AOL", "AOL", "cached display click")]
    [InlineData("YA", "YA", "request cached display")]
    [InlineData("LB", "LB", "request cached display")]
    [InlineData("MM", "MM MdotM", "request cached click")]
    public void The_road_of_an_interstitial(string tag, string reportedAs, string steps)
    {
        using var ads = new AdRun(tag, AdRun.Filled(ShowAnswer.Click));
        // The Road must exist before the ad is shown, because its constructor starts listening for
        // returns from the background.
        var (provider, road) = (AdRun.Provider<IInterstitialTracking>(tag), new Road());
        provider.GetInterstitialRequestEvent += (reporter, _) => road.Note("request", reporter);
        provider.InterstitialCachedSuccessfulEvent += reporter => road.Note("cached", reporter);
        // No row expects "failed"; it is noted so that an unexpected failure appears in the
        // compared text.
        provider.InterstitialCachedFailEvent += reporter => road.Note("failed", reporter);
        provider.InterstitialDisplayEvent += reporter => road.Note("display", reporter);
        provider.InterstitialClickedEvent += reporter => road.Note("click", reporter);

        ads.ShowInterstitial();
        Assert.Equal((reportedAs, steps), road.Summary);
    }

    [Theory]
    [InlineData("FB", "request cached display click")]
    [InlineData("AL", "request cached display")]
    [InlineData("SS", "request display")]
    [InlineData("CB", "request cached display click")]
    [InlineData("TJ", "request cached display click cached")]
    [InlineData("AC", "request cached display")]
    [InlineData("AOL", "cached display click")]
    [InlineData("AOB", "click display")]
    [InlineData("YA", "cached display")]
    [InlineData("LB", "request cached display")]
    public void The_road_of_a_video(string tag, string steps)
    {
        using var ads = new AdRun(tag, AdRun.Filled(ShowAnswer.Click));
        var (provider, road) = (AdRun.Provider<IVideoTracking>(tag), new Road());
        provider.GetVideoRequestEvent += (reporter, _) => road.Note("request", reporter);
        provider.VideoCachedSuccessfulEvent += reporter => road.Note("cached", reporter);
        provider.VideoCachedFailEvent += reporter => road.Note("failed", reporter);
        provider.VideoDisplayEvent += reporter => road.Note("display", reporter);
        provider.VideoClickEvent += reporter => road.Note("click", reporter);

        ads.ShowVideo();
        // Here the reporter must be the tag itself under each event, whereas an interstitial may
        // report under other names, as NA and MM do.
        Assert.Equal((tag, steps), road.Summary);
    }

    private sealed class Road
    {
        private readonly List<string> steps = [];
        private readonly List<string> reporters = [];

        /// <summary>
        /// A return adds a step but no reporter. No row contains "return", so coming back from the
        /// clicked ad fails the test if it is announced.
        /// </summary>
        public Road() => PluginManager.BackFromBackgroundEvent += () => steps.Add("return");

        /// <summary>
        /// Reporters are reduced to distinct names in the order first heard, so "MM MdotM" means
        /// that two names were used. Steps keep their repeats, as in TJ's second "request cached"
        /// after the display.
        /// </summary>
        public (string Reporters, string Steps) Summary => (string.Join(' ', reporters.Distinct()), string.Join(' ', steps));

        public void Note(string step, string reporter)
        {
            steps.Add(step);
            reporters.Add(reporter);
        }
    }
}

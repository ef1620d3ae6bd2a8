using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Platform;
using Keltrava.StandIns.Sdks.Simulation;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Ads;

/// <summary>Random sequences, requests and answers of the networks. A seed always plays the same script.</summary>
public class RandomScriptTests
{
    private const int Runs = 40;
    private const int Steps = 10;

    private static readonly string[] Tags = [.. AdRun.Listed.Select(record => record.tag), "CB@Pause", "MM$", "Empty", "unknown"];
    private static readonly LoadAnswer[] Loads = [LoadAnswer.Fill, LoadAnswer.Fill, LoadAnswer.NoFill, LoadAnswer.Error];
    private static readonly ShowAnswer[] Shows = [ShowAnswer.Complete, ShowAnswer.Cancel, ShowAnswer.Click, ShowAnswer.Error];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, Runs)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Whatever_the_networks_answer_each_request_ends_once_and_blocks_nothing(int seed)
    {
        var random = new Random(seed);
        T Draw<T>(T[] values) => values[random.Next(values.Length)];

        var sequence = string.Join(';', random.GetItems(Tags, random.Next(1, 5)));
        using var ads = new AdRun(sequence, config: ["DOUBLE_ADS=FALSE", $"SAVE_ADS_SEQUENCE={sequence}"]);
        var touchesTaken = false;
        foreach (var provider in AdRun.Providers.Select(pair => pair.Value).OfType<ITouchesDisablingPossible>().Distinct())
        {
            provider.TouchesDisableEvent += () => touchesTaken = true;
            provider.TouchesEnableEvent += () => touchesTaken = false;
        }

        // An offer wall without an offer taken, and a more-games entry, end without a word to the game.
        // Points whose collection failed are paid with those of the next wall.
        Request video = new(() => ads.ShowVideo(0.1), "fail|cancel|reward 1");
        Request interstitial = new(() => ads.ShowInterstitial(0.1), sequence.Contains('$') ? "fail|end|" : "fail|end");
        Request[] requests =
        [
            video, video, interstitial, interstitial,
            new(ads.ShowOfferWall, "fail|earn (25|50|75)|"),
            new(() => Silently(() => PluginManager.ShowBanner()), ""),
            new(() => Silently(PluginManager.HideBanner), ""),
        ];

        var platform = Scene.Find<PlatformPluginManager>()!;
        bool IsBusy() => SystemScreen.OpenCard is not null || !platform.IsShowingAdsPossible(PMFunctionality.videos);
        for (var step = 0; step < Steps; step++)
        {
            var format = Draw(Enum.GetValues<AdFormat>());
            var show = format == AdFormat.Banner ? ShowAnswer.Player : Draw(Shows);
            AdRun.Script(new AdScript { Format = format, Load = Draw(Loads), Show = show });
            var request = Draw(requests);
            var heard = request.Make();
            if (random.Next(5) == 0)
                ads.Driver.GoToBackground(seconds: 2);

            // Twice in a row, since some adapters report the end a frame before their ad appears.
            for (int waited = 0, quiet = 0; waited < 24 && quiet < 2; waited++)
            {
                heard += ads.Run(0.5);
                quiet = IsBusy() ? 0 : quiet + 1;
            }

            Assert.Matches($"^({request.Outcomes})$", heard);
            Assert.True(platform.IsShowingAdsPossible(PMFunctionality.interestitials), sequence);
            Assert.False(touchesTaken || Application.IsPaused, sequence);
            Assert.InRange(Scene.FindAll<Sprite>().Count(sprite => sprite.Object.Name == "SimulatedBanner"), 0, 1);
            Assert.DoesNotContain(PMActivityTracker.Activities, activity => activity.ActivityType == PMActivityType.show_video);
        }

        string Silently(Action request)
        {
            request();
            return ads.Run(0.1);
        }
    }

    /// <summary>A call of the game, and a pattern for what the game may hear of it.</summary>
    private sealed record Request(Func<string> Make, string Outcomes);
}

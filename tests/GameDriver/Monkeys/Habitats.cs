/*
 * Draws the random settings for one start of the game. Failing builds on a Showcase draw, may add
 * one fault of the publisher or the device, and then scripts how each ad format answers; Default
 * draws nothing. The numbers come from the caller's Random, so adding or reordering a draw here
 * changes all that the same seed does afterwards.
 */
using System.Text.Json.Nodes;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Driver.Monkeys;

internal static class Habitats
{
    /// <summary>The settings for one start of the game.</summary>
    public static DriverOptions Draw(this Habitat habitat, Random random) => habitat switch
    {
        Habitat.Showcase => DriverOptions.Showcase.With("publisher", "country", random.Pick(["CN", "CN", "DE"]))
            .With("publisher", "config", EagerOffers(random)),
        Habitat.Failing => Fail(Habitat.Showcase.Draw(random), random).With("adNetworks", "scripts", AdScripts(random)),
        _ => new DriverOptions(),
    };

    /// <summary>The popups that follow a run wait for more runs than a monkey makes between two restarts.</summary>
    private static JsonObject EagerOffers(Random random) => new()
    {
        ["_EASY_MODE_POPUP_AFTER_NUM_OF_FAILS"] = $"{random.Next(1, 4)}",
        ["_HARD_MODE_POPUP_AFTER_NUM_OF_SUCCESSES"] = $"{random.Next(1, 4)}",
        ["_3STAR_SOLUTION_POPUP_AFTER_NUM_OF_SUCCESSES"] = $"{random.Next(1, 4)}",
        ["_VALC_SHOULD_DISPLAY_VIDEO_AFTER_LEVEL_COMPLETED"] = random.Pick(["TRUE", "FALSE"]),
    };

    /// <summary>One start in six is sound, and leaves cached copies for the others.</summary>
    private static DriverOptions Fail(DriverOptions options, Random random) => random.Next(6) switch
    {
        0 => options.With("publisher", "failWith", random.Pick([404, 500])),
        1 or 2 => options.With("publisher", "delay", random.Pick([1, 3, 8, 60])),
        3 => options.With("publisher", "files", new JsonObject { ["/configs/main.xml"] = "<config><PM_" }),
        4 => options.With("device", "reachability", nameof(Reachability.None)),
        _ => options,
    };

    /// <summary>
    /// Half of the formats are sure to load, and the other half may still draw Fill, so that an ad
    /// often gets far enough for its show answer to matter. The second draw happens only in that
    /// other half, so the count of draws varies.
    /// </summary>
    private static JsonArray AdScripts(Random random) =>
    [
        .. Enum.GetNames<AdFormat>().Select(format => new JsonObject
        {
            ["format"] = format,
            ["load"] = random.Next(2) == 0 ? nameof(LoadAnswer.Fill) : random.Pick(Enum.GetNames<LoadAnswer>()),
            ["show"] = random.Pick(Enum.GetNames<ShowAnswer>()),
        }),
    ];
}

/*
 * Starts the showcase menu and checks that the listed providers come up and write their start
 * lines. The expected tags come from the provider list in the content directory, and the expected
 * lines from a table kept here. Started asks the running providers manager about one tag, and the
 * test waits on it before it compares the list, the table and the log.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.Core.Configuration;

namespace Keltrava.Game.Tests;

/// <summary>
/// The table and the provider list must name the same tags, so a provider added to or removed from
/// one needs the same change in the other.
/// </summary>
public class ShowcaseProvidersTests
{
    /// <summary>What each provider writes as it starts, with the showcase's ids; some start without a word.</summary>
    private static readonly Dictionary<string, string?> StartLines = new()
    {
        ["VP"] = "==== vplayer init provider",
        ["TW"] = "Start Twitter Initialization",
        ["FBS"] = "Start Facebook Initialization",
        ["EXP"] = "START EXPONEA INITIALIZE",
        ["AF"] = "START APPS FLYER INITIALIZE ",
        ["AdMob"] = "[PM] [AdMob] Start AdMob Initialization",
        ["AR"] = "START DFP(AdX) INITIALIZE",
        ["FB"] = "START FAN INITIALIZE",
        ["NA"] = "NAP INITIALIZATION START",
        ["AL"] = "Start AppLovin Initialization",
        ["SS"] = "START Init SuperSonic",
        ["CB"] = "Start ChartBoost Initialization",
        ["CPCB"] = null,
        ["TJ"] = "START TAPJOY INITIALIZE, parent=PluginManagerStuff/PluginManager/AndroidPluginManager",
        ["AC"] = "Start Ads Initialization",
        ["VU"] = "[PM] [VU] Start Vungle Initialization isd[0] -> showcase",
        ["AM"] = "START AMAZON ADS INITIALIZE",
        ["AOL"] = "AOLProvider : init",
        ["AOB"] = null,
        ["YA"] = "YouAppiProvider : INITIALIZE",
        ["FL"] = "[PM] [FL] START FLURRY INITIALIZE showcase",
        ["LB"] = "START LEADBOLT INITIALIZE",
        ["MM"] = "[PM] [MM] Start MdotM Initialization",
        ["EB"] = "Start Everbadge Initialization",
        ["AB"] = "Start AdBuddiz Initialization",
        ["UA"] = "OrrinAds start init",
        ["PMUA"] = "OrrinAds end init",
        ["LP"] = "Start LinkPopup Initialization",
        ["MZ"] = null,
        ["MZWK"] = null,
        ["KXV"] = "PM CRROSSPROMO IV PROVIDER INIT",
        ["II"] = null,
    };

    [Fact]
    public void Every_provider_of_the_list_starts_in_the_menu_and_says_so()
    {
        // Reads the list from the file itself, so the expected tags do not depend on what the
        // running game has made of it.
        var listed = PMSerializer.DeserializePMProviderList(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", PMProvidersManager.ListPath + ".txt"))).ConvertAll(record => record.tag);
        using var game = GameDriver.InShowcaseMenu();

        // The outcome of the wait is not used: if some provider is still missing after the
        // timeout, the next check names it.
        game.TryRunUntil(() => listed.All(Started), timeout: 30);

        // Joining the tags that have not started gives a failure message that lists them, where a
        // plain true or false would not. The start lines are checked in the same way further down;
        // entries that are null are passed over, and a line only has to end a logged message, so a
        // prefix before it does no harm.
        Assert.Equal("", string.Join(" ", listed.Where(tag => !Started(tag))));
        Assert.Equal(listed.Order(), StartLines.Keys.Order());
        Assert.Equal("", string.Join(" | ", StartLines.Values.OfType<string>().Where(line => !game.Logged.Any(entry => entry.Message.EndsWith(line, StringComparison.Ordinal)))));
        Assert.Empty(game.Errors);
    }

    /// <summary>Created, and past the checks of its ids, consent and review.</summary>
    private static bool Started(string tag) =>
        PMProvidersManager.instance!.GetProviders().GetValueOrDefault(tag) is ProviderBase { IsInitialized: true };
}

using Keltrava.Desktop.Tests.Support;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Desktop.Tests;

/// <summary>A player in the consent region, with the X server's mouse in the real window.</summary>
public sealed class ConsentPlayTests
{
    private const string Settings = """{ "publisher": { "country": "DE" }, "framework": { "localParameters": { "appsflyer_key": "key" } } }""";

    /// <summary>
    /// Current is looked up at each use, so a check after the restart does not hold on to an
    /// earlier list.
    /// </summary>
    private static IEnumerable<string> Tracking => AppsFlyerSdk.Current.Calls.Where(call => call.StartsWith("SetDeviceTracking"));

    [Fact]
    public void The_form_comes_once_the_settings_reopen_it_and_providers_follow_each_answer()
    {
        using var live = new LiveWindow();
        live.Window.Draws = false;
        using var game = GameDriver.InMenu(new() { Host = live.Window, Settings = Settings });
        game.Run(5);
        Assert.Empty(Tracking);

        Click("Consent/Accept");
        game.RunUntil(() => Tracking.Any());
        Click("TopLeftContainer/Settings");
        Click("SettingsView/Content/GdprBS");
        Click("Consent/Purposes/Purpose0");
        Click("Consent/Save");
        // Accepting gave False and the saved change True; comparing the whole list also catches a
        // repeated or reordered call.
        Assert.Equal(["SetDeviceTrackingDisabled(False)", "SetDeviceTrackingDisabled(True)"], Tracking);

        game.Restart();
        game.RunUntil(() => Tracking.Any());
        // The single True shows that the saved answer, not the first, outlives the restart.
        Assert.Equal(["SetDeviceTrackingDisabled(True)"], Tracking);
        Assert.Null(Scene.Find("Consent"));

        // Each path is looked up only when clicked, since the click before may have brought its
        // view in.
        void Click(string path)
        {
            live.Window.Draws = true;
            live.Click(game, game.PlaceToPress(Scene.Find(path)!));
            live.Window.Draws = false;
            game.Run(1);
        }
    }
}

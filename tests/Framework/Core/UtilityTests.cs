/*
 * Checks small helpers: the logger, rounding, stored preferences, the hashed device id and the
 * Android bridge. The tests are independent of each other, and all but the rounding one open a
 * FrameworkDriver and read its log or restart it to see what was kept. The private Listener
 * component records what the bridge delivers.
 */
using Keltrava.Framework.Core.Legacy;
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Tests.Core;

public class UtilityTests
{
    /// <summary>
    /// The switch silences even warnings, while the level does not: a warning passes at HIGHEST,
    /// where HIGH is already cut. A message without a level passes at NORMAL.
    /// </summary>
    [Theory]
    [InlineData(false, PMLogLevel.LOW, "")]
    [InlineData(true, PMLogLevel.LOW, "low plain high warning")]
    [InlineData(true, PMLogLevel.NORMAL, "plain high warning")]
    [InlineData(true, PMLogLevel.HIGHEST, "warning")]
    public void The_logger_filters_by_its_switch_and_level_and_mirrors_on_the_screen(bool debug, PMLogLevel level, string written)
    {
        using var run = new FrameworkDriver();
        var label = new Label();
        var screen = new SceneObject("Log", label).Add(new LogUtility { m_LogText = label });
        (PMLogger.DEBUG, PMLogger.LogLevel) = (debug, level);
        var composed = 0;

        PMLogger.Log("low", PMLogLevel.LOW);
        PMLogger.Log("plain", screen);
        // The counter shows whether the text was composed. With the switch off the hole must not
        // be evaluated, whereas a level that is too high still evaluates it. A second composition
        // would give an empty string instead of high.
        PMLogger.Log($"{(composed++ == 0 ? "high" : "")}", PMLogLevel.HIGH);
        PMLogger.LogWarning("warning");

        Assert.Equal(written, string.Join(' ', run.Logged.Select(entry => entry.Message.Split(" : ")[^1])));
        Assert.Equal(string.Concat(run.Logged.Select(entry => "\n\n" + entry.Message)), label.Text);
        Assert.Equal(debug, composed > 0);
    }

    /// <summary>
    /// These inputs are exact in binary, so they are true ties: 0.125 goes down to 0.12 and 0.375
    /// up to 0.38. Negative places count as none, which makes 123.5 into 124.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(123.5f, -1, 124f)]
    public void Rounding_goes_half_to_even(float number, int places, float rounded) => Assert.Equal(rounded, PMUtils.RoundFloat(number, places));

    [Fact]
    public void Stored_dates_and_objects_come_back_and_rubbish_gives_the_default()
    {
        using var run = new FrameworkDriver();
        var date = new DateTime(2026, 2, 3, 16, 5, 6);
        PMUtils.PreferencesSetDate("date", date);
        PreferencesSerializer.Save("push", new PMPush("a", "b", "c", true));

        run.Restart();

        Assert.Equal("2026-02-03T16:05:06", Preferences.GetString("date"));
        // The key push holds an object and no date, so the default comes back instead of an
        // exception.
        Assert.Equal((date, default), (PMUtils.PreferencesGetDate("date", default), PMUtils.PreferencesGetDate("push", default)));
        Assert.Equal(new PMPush("a", "b", "c", true), PreferencesSerializer.Load<PMPush>("push"));
        // The second load runs only if the first gave null, so a null result covers both.
        Assert.Null(PreferencesSerializer.Load<int[]>("push") ?? PreferencesSerializer.Load<int[]>("date"));
    }

    [Fact]
    public void The_makers_id_is_made_from_the_advertising_id_or_from_a_placeholder_without_the_plug_in()
    {
        using var run = new FrameworkDriver(settings: """{"android": {"advertisingId": "ad"}}""");
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", PMIOSApplicationInfo.CreateMD5("abc"));
        // The hashed text is a fixed prefix followed by the advertising id, here ad.
        Assert.Equal(PMIOSApplicationInfo.CreateMD5("com.Qorbelad"), PMNativeUtils.GetVeldrinId());
        Assert.Equal("ad", PMNativeUtils.GetAdvertisingId());
        // Two getters have run but the bridge was called once, so the id is kept after the first
        // lookup.
        Assert.Single(AndroidBridge.Calls);

        run.Restart();
        // Done after the restart, when the id is looked up afresh; without the class the word none
        // takes its place in the hash.
        AndroidBridge.Unregister("com.vumek.MainActivity");
        Assert.Equal(PMIOSApplicationInfo.CreateMD5("com.Qorbelnone"), PMNativeUtils.GetVeldrinId());
    }

    [Fact]
    public void The_bridge_fails_catchably_on_whatever_is_missing()
    {
        using var run = new FrameworkDriver();
        var activity = AndroidBridge.CurrentActivity;

        // In turn: an unknown class, a name in the wrong case, an argument too many, a wrong
        // return type, and reading and writing an unknown field.
        Assert.All<Action>(
            [
                () => AndroidBridge.Class("no.Such"), () => activity.Call("GetPackageName"), () => activity.Call("getPackageName", 1),
                () => activity.Call<int>("getPackageName"), () => activity.Get<int>("field"), () => activity.Set("field", 1),
            ],
            call => Assert.Throws<AndroidException>(call));
    }

    [Fact]
    public void The_android_side_answers_by_a_message_that_arrives_in_a_later_frame_and_only_at_its_object()
    {
        using var run = new FrameworkDriver();
        var listener = new SceneObject("Listener").Add<Listener>();
        _ = new SceneObject("Bystander").Add<Listener>();

        AndroidBridge.SendMessage("Listener", "Heard", "payload");
        AndroidBridge.SendMessage("Nobody", "Heard", "lost");
        // Sending only queues the message; it is delivered during the next step.
        Assert.Empty(listener.Payloads);
        run.Step();

        Assert.Equal(["payload"], listener.Payloads);
        Assert.Single(Scene.FindAll<Listener>(), found => found.Payloads.Count > 0);
        // A message to a missing object ends as a warning and does not stop the others.
        Assert.Contains(run.Logged, entry => entry.Kind == LogKind.Warning && entry.Message.Contains("Nobody"));
    }

    private sealed class Listener : Component
    {
        public List<string> Payloads { get; } = [];

        /// <summary>
        /// SendMessage finds the method by its name as a string, so renaming it means changing the
        /// calls too.
        /// </summary>
        [Message]
        public void Heard(string payload) => Payloads.Add(payload);
    }
}

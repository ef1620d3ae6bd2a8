/*
 * Turns taps on an options menu into stored settings and keeps the labels in step with them. Bind
 * wraps each handler so that ShowSettings runs after it. ShowSettings copies the two preview
 * preferences into the Shown object held by the application, then writes the labels from there and
 * from SoundSwitch. The static properties read that same object, so other code can ask for these
 * settings without a menu at hand.
 */
using Keltrava.Game.Presentation.Sound;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.Android;

namespace Keltrava.Game.Screens.Legacy;

/// <summary>The options of the earlier menu. Each indicator is a button with a label.</summary>
public sealed class OptionsMenu : MenuPanel
{
    private const string PreviewDisabledKey = "underFingerPreviewIsDisabled";
    private const string PreviewSideKey = "previewSideIsRight";

    /// <summary>
    /// Gives the value of the last ShowSettings, not the preference itself. Before that, the
    /// defaults of Shown hold: preview on, side right.
    /// </summary>
    public static bool underFingerPreviewIsDisabled => Application.State<Shown>().PreviewIsDisabled;

    public static bool previewSideIsRight => Application.State<Shown>().SideIsRight;

    public required SceneObject optionsLabelGO { get; init; }

    public required SceneObject underFingerPreviewSwitchIndicatorGO { get; init; }

    public required SceneObject previewSideIndicatorGO { get; init; }

    public required SceneObject musicSwitchGO { get; init; }

    public required SceneObject gameCenterGO { get; init; }

    public SceneObject? underFingerPreviewSwitchGO { get; init; }

    public SceneObject? previewSideGO { get; init; }

    /// <summary>A press has no effect: this platform has no confirmation to show for it.</summary>
    public SceneObject? resetProgressGO { get; init; }

    protected override void OnCreate()
    {
        ShowSettings();
        Bind(underFingerPreviewSwitchIndicatorGO, () => Toggle(PreviewDisabledKey));
        Bind(previewSideIndicatorGO, () => Toggle(PreviewSideKey));
        Bind(musicSwitchGO, ToggleMusic);
        Bind(gameCenterGO, SignIn);
    }

    protected override void Start()
    {
        base.Start();
        AlignLeft(optionsLabelGO);
    }

    /// <summary>
    /// Only a stored 1 becomes 0; any other value becomes 1. Going from 0 to 1 under
    /// PreviewDisabledKey makes the label read Off, as the key stores the disabling.
    /// </summary>
    private static void Toggle(string key) => Preferences.SetInt(key, Preferences.GetInt(key) == 1 ? 0 : 1);

    private static void ToggleMusic()
    {
        SoundSwitch.IsOn = !SoundSwitch.IsOn;
        var music = Scene.Find("music")?.Get<AudioSource>();
        // Turning on plays in any scene, turning off stops the source only in the menu. Without a
        // music object just the switch changes.
        if (SoundSwitch.IsOn)
            music?.Play();
        else if (Loading.IsInMenu)
            music?.Stop();
    }

    private static void SignIn()
    {
        var user = SocialUser.Current;
        if (user.Id == "")
            user.Authenticate(ReportSignIn);

        void ReportSignIn(bool success)
        {
            // The answer can come after the player has left the menu scene, and is then dropped
            // unlogged.
            if (Scene.Name != "menu")
                return;
            Log.Info(success ? "[GC] Authentication successful" : "[GC] Failed to authenticate");
            if (success)
                Log.Info($"[GC] Username: {user.UserName}\nUser ID: {user.Id}\nIsUnderage: {user.IsUnderage}");
        }
    }

    private void Bind(SceneObject button, Action handler) => button.OnTap(() =>
    {
        handler();
        ShowSettings();
    });

    private void ShowSettings()
    {
        // The state has to be written before the labels, whose texts come from the static
        // properties that read it.
        var shown = Application.State<Shown>();
        (shown.PreviewIsDisabled, shown.SideIsRight) = (Preferences.GetInt(PreviewDisabledKey) == 1, Preferences.GetInt(PreviewSideKey) != 0);
        underFingerPreviewSwitchIndicatorGO.Require<Label>().Text = underFingerPreviewIsDisabled ? "Off" : "On";
        previewSideIndicatorGO.Require<Label>().Text = previewSideIsRight ? "Right" : "Left";
        musicSwitchGO.Require<Label>().Text = SoundSwitch.IsOn ? "On" : "Off";
    }

    private sealed class Shown
    {
        public bool PreviewIsDisabled;
        public bool SideIsRight = true;
    }
}

/*
 * Drives the settings screen. Handlers are bound once at start, while positions, icons and the
 * quality label are refreshed each time the show animation starts, so they follow changes made
 * elsewhere. Each switch writes its setting through the controller that owns it and then redraws.
 * Alongside this, two hidden buttons track a press sequence that most of the ordinary buttons
 * break.
 */
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Presentation.Sound;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Options;

/// <summary>Sound, tips, graphics quality, consent and the reset of all progress.</summary>
public sealed class SettingsViewController : GameView
{
    /// <summary>The step from one row to the next, in the units of "Content".</summary>
    public const float diffBetweenelements = -39;

    private const float firstPos6elements = 58.6f;
    private const float firstPos5elements = 40;

    /// <summary>The column under its first slot, which is empty.</summary>
    private static readonly string[] btnsInContent = ["Reset", "MusicSwitch", "TipsSwitch", "QualitySwitch", "GdprBS"];

    private static readonly string[] QualityNames = ["低", "中", "高", "超高"];

    /// <summary>The place in the hidden buttons' sequence, which is left, right, right.</summary>
    private int turn;

    /// <summary>Counts down with each press that fits the hidden sequence. This edition has nothing for it to unlock.</summary>
    public int counter { get; private set; } = 20;

    /// <summary>
    /// Needs both the remote switch and a region where consent applies.
    /// </summary>
    public static bool IsConsentOffered => Remote.Text("_GDPR_CHECK_IF_EU").IsTrue() && Facade.IsGDPRRegion();

    public void RemoveUserDataFromDB() => Facade.DeleteUserDataFromDataBase();

    public void BreakSequence() => turn = 0;

    protected override void OnCreate()
    {
        Object.Require<Label>("Content/MusicSwitch/Label").Text = "声音";
        Object.Require<Label>("Content/GdprBS/Label").Text = GetGDPRBtnName();
    }

    protected override void Start()
    {
        BindBreaking("Content/Back", HideTopView);
        BindBreaking("Content/Reset", ResetTouchUpInside);
        BindBreaking("Content/MusicSwitch", MusicTouchUpInside);
        BindBreaking("Content/TipsSwitch", TipsTouchUpInside);
        Bind("Content/GameCenter", BreakSequence);
        Bind("Content/GdprBS", HandleGDPRBS);
        Bind("Content/QualitySwitch", QualityTouchUpInside);
        Bind("Content/HiddenButtonL", HiddenButtonLTouchUpInside);
        Bind("Content/HiddenButtonR", HiddenButtonRTouchUpInside);
        ShowAnimationDidStart += _ => Refresh();
    }

    /// <summary>
    /// A missing or empty remote text falls back to the built-in label.
    /// </summary>
    private static string GetGDPRBtnName() => Remote.Text("_GDPR_BUTTON_TEXT").NullIfEmpty()?.ToUpperInvariant() ?? "管理同意";

    private static void ResetTouchUpInside() => Show<ResetProgressViewController>();

    private static void HandleGDPRBS() => Facade.ShowGDPRStatements();

    /// <summary>
    /// Joins two delegates, which run in order: the sequence is broken first, then the button does
    /// its work.
    /// </summary>
    private void BindBreaking(string path, Action handler) => Bind(path, BreakSequence + handler);

    private void Refresh()
    {
        SetBtnsPos();
        ShowSwitches();
        QualityButtonSwitchState((int)SceneQualityController.DeviceQuality);
    }

    /// <summary>
    /// The step is added before each placement, so the first row sits one step below the start
    /// value. With consent the rows land at 19.6, -19.4, -58.4, -97.4 and -136.4; without it they
    /// start at 1 and the consent row, placed last, is hidden, so it leaves no gap.
    /// </summary>
    private void SetBtnsPos()
    {
        var withConsent = IsConsentOffered;
        var y = withConsent ? firstPos6elements : firstPos5elements;
        foreach (var name in btnsInContent)
            Object.Child("Content/" + name).At(0, y += diffBetweenelements);
        Object.Child("Content/GdprBS").Active = withConsent;
    }

    private void ShowSwitches()
    {
        Object.Child("Content/MusicSwitch").ShowEither(SoundSwitch.IsOn, "IconMusicOn", "IconMusicOff");
        Object.Child("Content/TipsSwitch").ShowEither(TipsController.ShouldShowTips(), "IconTipsOn", "IconTipsOff");
    }

    private void MusicTouchUpInside()
    {
        SoundSwitch.IsOn = !SoundSwitch.IsOn;
        // The scene may have no music object; the setting is changed all the same.
        var music = Scene.Find("/Music")?.Get<AudioSource>();
        if (SoundSwitch.IsOn)
            music?.Play();
        else
            music?.Stop();
        ShowSwitches();
    }

    private void TipsTouchUpInside()
    {
        if (TipsController.ShouldShowTips())
            TipsController.DisableTips();
        else
            TipsController.EnableTips();
        ShowSwitches();
    }

    /// <summary>
    /// Steps down one level per tap and wraps from the lowest to Ultra, so level 2 goes to 1, and 0
    /// goes to Ultra.
    /// </summary>
    private void QualityTouchUpInside()
    {
        var level = (int)SceneQualityController.DeviceQuality - 1;
        if (level < 0)
            level = (int)Quality.Ultra;
        QualityController.Instance.SetQuality(level);
        QualityButtonSwitchState(level);
    }

    private void QualityButtonSwitchState(int level)
    {
        // A level outside the list of names leaves the label as it was.
        if (QualityNames.ElementAtOrDefault(level) is { } name)
            Object.Require<Label>("Content/QualitySwitch/Label").Text = name;
    }

    private void HiddenButtonLTouchUpInside() => AdvanceSequence(fits: turn == 0);

    private void HiddenButtonRTouchUpInside() => AdvanceSequence(fits: turn != 0);

    /// <summary>
    /// Left, right, right moves the turn 0, 1, 2 and back to 0, taking 3 off the counter. A press
    /// that does not fit returns the turn to 0 without restoring the counter, and does not itself
    /// count as a first press: left, left needs another left to begin.
    /// </summary>
    private void AdvanceSequence(bool fits)
    {
        turn = fits ? (turn + 1) % 3 : 0;
        if (fits)
            counter--;
    }
}

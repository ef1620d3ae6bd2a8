/*
 * Gives access to the views of a level and decides what the player sees first. Each lazy view
 * property looks its component up by path on first use, through View, and keeps it in its own
 * backing field. The rate-me popup is the exception: OnCreate picks one of two by a remote text.
 * Start has ShowGUI called later, which shows either the popup for a new material or the building
 * controls.
 */
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Screens.Hints;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Screens.Options;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;
using static Keltrava.Game.Screens.Popups.NewMaterialAvailableHelper;

namespace Keltrava.Game.Screens.Level;

/// <summary>The root of a level's interface: it holds every view, and shows the first.</summary>
public sealed class GameplayGUIMainScript : Component
{
    public const string RATE_ME_POPUP_NOT_SAFE_ENABLED = "_RATE_ME_POPUP_NOT_SAFE_ENABLED";

    /// <summary>
    /// The path starts from this object, so renaming or moving the child in the scene means
    /// changing it here.
    /// </summary>
    public GameplayGUIViewController gameplayGUI => View(ref field, "GameplayButtonsView");
    public EndScreenViewController endScreenViewController => View(ref field, "EndScreenView");
    public ClearAllViewController clearAllViewController => View(ref field, "Popups/ClearAllPopup");
    public PauseViewController pauseViewController => View(ref field, "PauseView");
    public SettingsViewController settingsViewController => View(ref field, "SettingsView");
    public HintsViewController hintsViewController => View(ref field, "HintsPopup");
    public HintBuildOrShowGhostViewController hintBuildOrShowGhostViewController => View(ref field, "Popups/HintBuildOrShowGhostPopup");
    public VideoIsNotAvailableViewController videoIsNotAvailableViewController => View(ref field, "Popups/VideoIsNotAvailablePopup");
    public NewMaterialAvailablePopupViewController newMaterialAvailablePopupViewController =>
        View(ref field, "Popups/NewMaterialAvailablePopup");
    public GeneralInfoPopupViewController generalInfoPopupViewController => View(ref field, "Popups/GeneralInfoPopup");
    public QualityInfoViewController qualityInfoViewController => View(ref field, "Popups/QualityInfoPopup");
    public UnlockLevelViewController unlockLevelViewController => View(ref field, "UnlockLevelView");
    public StoreViewController storeViewController => View(ref field, "StoreView");
    public RTAView rTAViewController => View(ref field, "RTAView");
    public UnlockEasyModeViewController unlockEasyModeViewController => View(ref field, "Popups/UnlockEasyModePopup");
    public UnlockHardModeViewController unlockHardModeViewController => View(ref field, "Popups/UnlockHardModePopup");
    public Show3StarSolutionViewController show3StarSolutionViewController => View(ref field, "Popups/Show3StarSolutionPopup");
    /// <summary>
    /// Null until OnCreate sets it. It is not looked up on demand because the choice also switches
    /// the two popup objects.
    /// </summary>
    public RateMePopupViewController rateMePopupViewController { get; private set; } = null!;

    public static bool CheckIsNotSaveRateMeEnabled() => Remote.Text(RATE_ME_POPUP_NOT_SAFE_ENABLED).IsTrue();

    public RateMePopupViewController ChooseCorrectRateMePopup()
    {
        const string plain = "Popups/RateMePopup", safe = "Popups/RateMePopupSafe";
        // One reading serves both lines below, so the popup that is switched on is also the one
        // returned.
        var usePlain = CheckIsNotSaveRateMeEnabled();
        Object.ShowEither(usePlain, plain, safe);
        return Object.Require<RateMePopupViewController>(usePlain ? plain : safe);
    }

    public void ShowGUI()
    {
        // Steel is asked first: with steel and cables both due, this call announces steel alone.
        var material = ShouldDisplayNewMaterialAvailablePopup(ConstraintType.Steel) ? Steel
            : ShouldDisplayNewMaterialAvailablePopup(ConstraintType.SteelCable) ? Cables
            : null;
        // The material travels under the key that PulseNewMaterial reads in the gameplay view,
        // where it picks the button to pulse.
        if (material is null)
            UIViewNavigation.Instance.Show(gameplayGUI);
        else
            UIViewNavigation.Instance.Show(newMaterialAvailablePopupViewController,
                new ViewData { [NewMaterialAvailableHelper.Key] = material });
    }

    protected override void OnCreate() => rateMePopupViewController = ChooseCorrectRateMePopup();

    protected override void Start() => CallLater(1, ShowGUI);

    /// <summary>
    /// The ref lets this method fill the caller's backing field, so a view once found is not
    /// searched for again.
    /// </summary>
    private T View<T>(ref T? known, string path) where T : UIViewController => known ??= Object.Require<T>(path);
}

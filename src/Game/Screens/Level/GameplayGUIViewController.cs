/*
 * Runs the controls of a level through the change between building a bridge and testing it.
 * OnCreate binds the buttons, then places them by the screen's corners; whenever the view comes,
 * it allows building again and resets the controls. RunTestTUHandler starts and stops a run, with
 * the two PrepareGameplayGui methods swapping the controls through RevealControls. The handlers go
 * by the engine's IsSimulation, while IsUserInteractionEnabled is what Open switches off when
 * another view takes over.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Construction;
using Keltrava.Game.Core.Hints;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Hints;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Level;

/// <summary>The controls with which a bridge is built and tested. It lies at the bottom of a level's view stack.</summary>
public sealed partial class GameplayGUIViewController : LevelView
{
    public const float BigScreenScale = 0.65f;

    /// <summary>How far the hint button's origin lies to the right of the screen's middle.</summary>
    public const float HintOffset = 52;

    /// <summary>How far the origins of the panels lie in from the screen's bottom corners.</summary>
    public const float PanelInset = 2;

    private const float SmallScreenScale = 0.85f;

    /// <summary>Raised when the player stops a test run.</summary>
    public event Action? EndOfSimulation;

    public ButtonScript runTestBS { get; private set; } = null!;
    public ButtonScript pauseBS { get; private set; } = null!;
    public ButtonScript undoBS { get; private set; } = null!;
    public ButtonScript clearAllBS { get; private set; } = null!;
    public ButtonScript hintBS { get; private set; } = null!;
    public ButtonScript gridBS { get; private set; } = null!;
    public ButtonScript cameraBS { get; private set; } = null!;
    public ButtonScript helpBS { get; private set; } = null!;
    public SceneObject topPanelGO => field ??= Object.Child("TopPanel");
    public SceneObject rightPanelContainerGO => field ??= Object.Child("RightPanel");
    public SceneObject leftPanelContainerGO => field ??= Object.Child("LeftPanel");
    public SceneObject helpTexts => field ??= Object.Child("HelpTexts");
    public WarningsController warningsController => field ??= Object.Require<WarningsController>("Warnings");
    public bool isHintDisplayed { get; set; }
    public bool shouldDisplayHintAfterSimulationIsOver { get; private set; }

    /// <summary>
    /// The button is not used, and HandleBackButton calls without one. In a run that has already
    /// failed neither branch applies, so a tap does nothing.
    /// </summary>
    public void RunTestTUHandler(SceneObject? button = null)
    {
        // A run must not start or end behind a view that is on its way, such as the pause view or the end screen.
        if (engineController.IsSimulation ? Navigation.isInteractionBlocked : !engineController.IsUserInteractionEnabled)
            return;
        if (!engineController.IsSimulation)
        {
            PrepareGameplayGuiForSimulation();
            engineController.StartSimulation();
        }
        else if (!Refs.FailColliderOnTriggerEnterObserver.IsFailed)
        {
            PrepareGameplayGuiForBuilding();
            engineController.StopSimulation();
            // Raised after the engine has been told to stop. ReturnToBuilding ends a run without
            // it.
            EndOfSimulation?.Invoke();
        }
    }

    public void PrepareGameplayGuiForSimulation()
    {
        RevealControls(building: false);
        if (isHintDisplayed)
            Refs.HintHelper.HideHint();
        shouldDisplayHintAfterSimulationIsOver = isHintDisplayed;
    }

    public void PrepareGameplayGuiForBuilding()
    {
        RevealControls(building: true);
        // The &= can only clear the flag: true stays true while no hint is displayed and turns
        // false once one is, so a hint that is already back is not asked for again.
        shouldDisplayHintAfterSimulationIsOver &= !isHintDisplayed;
    }

    public void UpdateHintButton()
    {
        hintBS.Object.ShowEither(HintOffers.OffersThreeStarSolution, "3StarSolution", "Hint");
        // The label counts the part to be opened next: with 2 parts open out of 5 it ends in 3/5.
        var next = HintOffers.OpenParts(HintHelper.HINT_TYPE_BEST_SOLUTION) + 1;
        hintBS.Object.Require<Label>("Hint/Label").Text = $"提示{next}/{HintHelper.HintsNumberForLevel(CurrentLevel, CurrentMode)}";
    }

    /// <summary>
    /// Needs the buttons bound, and is meant to run once: Place multiplies the present scale, so a
    /// second call on a big screen would leave 0.65 * 0.65 = 0.4225 of the original size.
    /// </summary>
    public void ArrangeButtons()
    {
        var (left, top) = Corner(0, Screen.Height);
        var (right, bottom) = Corner(Screen.Width, 0);
        var middle = (left + right) / 2;
        Place(pauseBS.Object, left, top);
        Place(undoBS.Object, right, top);
        Place(leftPanelContainerGO, left + PanelInset, bottom + PanelInset);
        // The panel and the camera button share this corner, because RevealControls shows the
        // panel for building and the button for a run.
        Place(rightPanelContainerGO, right - PanelInset, bottom + PanelInset);
        Place(cameraBS.Object, right - PanelInset, bottom + PanelInset);
        Place(topPanelGO, middle, top);
        Place(hintBS.Object, middle + HintOffset, bottom);

        if (Object.Find("LevelName") is { Active: true } levelNameGO)
        {
            levelNameGO.Transform.Position = levelNameGO.Transform.Position with { Y = top - 5 };
            levelNameGO.Require<Label>().Text = "\n" + Scene.Name;
        }

        static (float X, float Y) Corner(float x, float y)
        {
            var corner = GUICameraMarginHelper.ScreenToWorldPointWithDeviceMargin(Refs.GUICamera, new Vector3(x, y, 0));
            return (corner.X, corner.Y);
        }

        static void Place(SceneObject control, float x, float y)
        {
            control.Transform.Position = control.Transform.Position with { X = x, Y = y };
            control.Transform.LocalScale *= ScreenSizeHelper.IsBigScreen ? BigScreenScale : SmallScreenScale;
        }
    }

    public override void CoverAnimation(ViewData? data)
    {
        // The presence of the key counts, whatever its value; null data takes the animated way.
        if (data?.ContainsKey("NoCover") != true)
        {
            base.CoverAnimation(data);
            return;
        }
        // Nothing moves, yet both events are still reported, as listeners depend on them: the
        // camera button and the help notes are hidden on the first.
        ReportCoverAnimationDidStart();
        ReportCoverAnimationDidFinish();
    }

    /// <summary>
    /// With touches on and no tutorial or hint in the way, going back stops a run under the same
    /// conditions as the run button, and opens the pause view while building.
    /// </summary>
    public override void HandleBackButton()
    {
        Log.Info("HandleBackButton in GameplayGUIViewController");
        if (!Facade.isAllTouchesEnabled)
            return;
        Log.Info($"Tutorial pending: {TutorialProgress.IsPendingHere}");

        // A played hint ends by recovering the top view, which has to be this one.
        if (TutorialProgress.IsPendingHere || Refs.HintHelper.animationInProgress)
            return;
        if (engineController.IsSimulation)
            RunTestTUHandler();
        else
            Open(Views.pauseViewController);
    }

    protected override void OnCreate()
    {
        // Binding comes first, as ArrangeButtons reads the properties that it fills.
        SetButtonsDelegates();
        ArrangeButtons();

        WhenComing(() =>
        {
            // Undoes what Open switched off when it showed a view over this one.
            engineController.IsUserInteractionEnabled = true;
            UpdateHintButton();
            PrepareGameplayGuiForBuilding();
        });
        CoverAnimationDidStart += _ => cameraBS.Object.Reveal(false);
        Refs.FailColliderOnTriggerEnterObserver.TrigerEnterDetectedWithDelay += HandleFailColliderTrigerEnterDetected;
    }

    /// <summary>A button can still be hit while it slides away at the start of a run, and while the tutorial's hint is played.</summary>
    private static Action WhileBuilding(Action action) => () =>
    {
        // Tested at each tap, not when the button is bound.
        if (!engineController.IsSimulation && !Refs.HintHelper.animationInProgress)
            action();
    };

    /// <summary>The button slides away when a run ends, and after that only the next run would bring the main view back.</summary>
    private static void ChangeCamera()
    {
        if (engineController.IsSimulation && !Navigation.isInteractionBlocked)
            Refs.CameraChanger.NextCamera();
    }

    private void SetButtonsDelegates()
    {
        runTestBS = Bind("LeftPanel/Start", RunTestTUHandler);
        pauseBS = Bind("Pause", WhileBuilding(() => Open(Views.pauseViewController)));
        undoBS = Bind("Undo", () => engineController.Undo());
        clearAllBS = Bind("LeftPanel/ClearAll", WhileBuilding(() => Open(Views.clearAllViewController)));
        hintBS = Bind("Hint", WhileBuilding(() => OpenHints("Gameply GUI")));
        gridBS = Bind("RightPanel/Grid", WhileBuilding(() => Refs.Find<GridController>()!.ChangeGrid()));
        cameraBS = Bind("ChangeCamera", ChangeCamera);
        helpBS = Bind("LeftPanel/Help", () => helpTexts.Require<HelpNotesScript>().SwitchOnOff());
        BindMaterials();
    }

    /// <summary>
    /// After a fail RunTestTUHandler no longer stops the run, so its button is taken away.
    /// </summary>
    private void HandleFailColliderTrigerEnterDetected() => runTestBS.Object.Reveal(false);

    /// <summary>
    /// Swaps the two sets of controls. The run button belongs to both and only changes its Stop
    /// mark. As it lies in LeftPanel, that panel cannot go as a whole like the right one, so the
    /// other buttons in it are moved singly.
    /// </summary>
    private void RevealControls(bool building)
    {
        runTestBS.Object.Child("Stop").Active = !building;
        cameraBS.Object.Reveal(!building);
        rightPanelContainerGO.Reveal(building);
        foreach (var button in (ButtonScript[])[helpBS, pauseBS, clearAllBS, hintBS, undoBS])
            button.Object.Reveal(building);
    }
}

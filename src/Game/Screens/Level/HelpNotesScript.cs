/*
 * Lays a note over each control that it labels in the gameplay view. Start pairs notes with
 * controls, whose buttons must be bound by then, and hides the object. SwitchOnOff places and
 * shows the notes; LateUpdate hides them at the next release of the pointer, as do the start of a
 * run and a view that covers the controls.
 */
using Keltrava.Game.Core;

namespace Keltrava.Game.Screens.Level;

/// <summary>Labels every control of the gameplay interface until the next tap.</summary>
public sealed class HelpNotesScript : Component
{
    private (SceneObject Note, SceneObject Control)[] notes = [];

    /// <summary>Set for the frame of the tap that opens the notes, which must not close them.</summary>
    private bool activate;

    public void SwitchOnOff()
    {
        // Open notes are left to LateUpdate, which closes them when the pointer is released.
        if (Object.Active)
            return;
        SetHelpNotesPositions();
        Object.Active = activate = true;
    }

    public void SetHelpNotesPositions()
    {
        foreach (var (note, control) in notes)
        {
            // ArrangeButtons scales either a lone button or its whole panel. Pause lies beside
            // this object and gives its own scale; Wood lies in RightPanel, so the panel's is
            // taken.
            var sized = control.Parent == Object.Parent ? control : control.Parent!;
            (note.Transform.Position, note.Transform.LocalScale) = (control.Transform.Position, sized.Transform.LocalScale);
        }
    }

    protected override void Start()
    {
        var gui = Refs.GameplayGUIVC;
        notes =
        [
            (Object.Child("PauseInfo"), gui.pauseBS.Object), (Object.Child("HelpInfo"), gui.helpBS.Object),
            (Object.Child("ClearAllInfo"), gui.clearAllBS.Object), (Object.Child("RunInfo"), gui.runTestBS.Object),
            (Object.Child("MetalInfo"), gui.woodBS.Object), (Object.Child("SteelInfo"), gui.steelBS.Object),
            (Object.Child("CableInfo"), gui.cableBS.Object), (Object.Child("GridInfo"), gui.gridBS.Object),
            (Object.Child("UndoInfo"), gui.undoBS.Object), (Object.Child("HintInfo"), gui.hintBS.Object),
            (Object.Child("MoneyInfo"), gui.topPanelGO),
        ];
        Refs.EngineController.SimulationStarted += Hide;
        gui.CoverAnimationDidStart += _ => Hide();
        Hide();
    }

    protected override void LateUpdate()
    {
        if (activate)
            activate = false;
        else if (Input.PointerReleased)
            Hide();
    }

    private void Hide() => Object.Active = false;
}

/*
 * Lets the player choose between wood, steel and cable. BindMaterials, called while the other
 * buttons are bound, ties each button to Choose, which refuses a material that the level lacks, or
 * else marks the button and hands the material to the engine. When the view has finished showing,
 * PulseNewMaterial animates the button of a material named in the show data, and Choose ends that
 * pulse.
 */
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Level;

public sealed partial class GameplayGUIViewController
{
    /// <summary>
    /// Null while no button pulses; the scale and the tween below have meaning only when it is set.
    /// </summary>
    private SceneObject? materialIconPulsing;
    private Vector3 materialIconStartScale;
    private Tween? materialIconPulse;

    /// <summary>The material of the elements that the player draws next.</summary>
    public ConstraintType activeConstrainType
    {
        get => engineController.ActiveConstraintType;
        set => engineController.ActiveConstraintType = value;
    }

    public ButtonScript woodBS { get; private set; } = null!;
    public ButtonScript steelBS { get; private set; } = null!;
    public ButtonScript cableBS { get; private set; } = null!;

    private static LevelInfo Row => LevelsConfiguration.LevelInfoForLevel(Scene.Name);

    /// <summary>
    /// Moves the On mark only; the material itself is set in Choose. An object that is none of the
    /// three leaves them all unmarked.
    /// </summary>
    public void SetMaterialActive(SceneObject button)
    {
        foreach (var material in (ButtonScript[])[woodBS, steelBS, cableBS])
            material.Object.Child("On").Active = material.Object == button;
    }

    public void BlockInactiveMaterials()
    {
        steelBS.Object.Child("Blocked").Active = !Row.steelAvailable;
        cableBS.Object.Child("Blocked").Active = !Row.cablesAvailable;
    }

    private void BindMaterials()
    {
        woodBS = Bind("RightPanel/Wood", button => Choose(button, ConstraintType.Wood, refusal: null));
        steelBS = Bind("RightPanel/Steel", button => Choose(button, ConstraintType.Steel, Row.steelAvailable ? null : "对不起，本关钢不可用!"));
        cableBS = Bind("RightPanel/Cable", button => Choose(button, ConstraintType.SteelCable, Row.cablesAvailable ? null : "对不起，本关钢缆不可用!"));
        SetMaterialActive(woodBS.Object);
        BlockInactiveMaterials();
        ShowAnimationDidFinish += _ => PulseNewMaterial();
    }

    private void Choose(SceneObject button, ConstraintType material, string? refusal)
    {
        // Comes before the refusal, so a tap ends the pulse either way. The tween can stop at any
        // size, hence the stored scale is put back.
        if (materialIconPulsing == button)
        {
            materialIconPulse?.Stop();
            button.Transform.LocalScale = materialIconStartScale;
            materialIconPulsing = null;
        }
        if (refusal is not null)
        {
            // WhileBuilding keeps the message from opening during a run. The chosen material stays
            // as it was.
            WhileBuilding(() => Inform(refusal)).Invoke();
            return;
        }
        SetMaterialActive(button);
        activeConstrainType = material;
    }

    private void PulseNewMaterial()
    {
        materialIconPulsing = ShowData(NewMaterialAvailableHelper.Key) switch
        {
            NewMaterialAvailableHelper.Steel => steelBS.Object,
            NewMaterialAvailableHelper.Cables => cableBS.Object,
            _ => null,
        };
        if (materialIconPulsing is not { } button)
            return;
        materialIconStartScale = button.Transform.LocalScale;
        button.Transform.LocalPosition -= new Vector3(0, 0, 50);
        materialIconPulse = button.Pulse(materialIconStartScale, 1.5f);
    }
}

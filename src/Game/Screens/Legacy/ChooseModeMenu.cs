/*
 * Draws the buttons on each OnGui call and raises modeChoosen for a pressed one; the mode itself
 * is not set here, so it takes a listener to apply it.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Screens.Legacy;

/// <summary>The developers' choice of a mode: three immediate-mode buttons along the top of the screen.</summary>
public sealed class ChooseModeMenu : Component
{
    private static readonly (string Text, GameMode Mode)[] Choices =
        [("Easy", GameMode.EasyMode), ("Normal", GameMode.NormalMode), ("Hard", GameMode.HardMode)];

    public event Action<GameMode>? modeChoosen;

    protected override void OnGui()
    {
        for (var i = 0; i < Choices.Length; i++)
        {
            // Left edges fall at 0.05, 0.15 and 0.25, and a width of 0.09 leaves a gap of 0.01
            // between buttons.
            if (!Gui.Button(PMUtils.MakeRect(0.05f + 0.1f * i, 0.05f, 0.09f, 0.06f), Choices[i].Text))
                continue;
            Log.Info(Choices[i].Text.ToLowerInvariant());
            modeChoosen?.Invoke(Choices[i].Mode);
        }
    }
}

using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Screens.Legacy;

/// <summary>The developers' choice of a mode: three immediate-mode buttons along the top of the screen.</summary>
public sealed class ChooseModeMenu : Component
{
    private static readonly (string Text, GameMode Mode)[] Choices =
        [("Easy", GameMode.EasyMode), ("Normal", GameMode.NormalMode), ("Hard", GameMode.HardMode)];

    public event Action<GameMode>? modeChoosen;

    /// <param name="button">Draws a button in a rectangle measured from the top left, and tells whether it was clicked.</param>
    public void Draw(Func<Rect, string, bool> button)
    {
        var (w, h) = (Screen.Width, Screen.Height);
        for (var i = 0; i < Choices.Length; i++)
        {
            if (!button(new Rect((0.05f + 0.1f * i) * w, 0.05f * h, 0.09f * w, 0.06f * h), Choices[i].Text))
                continue;
            Log.Info(Choices[i].Text.ToLowerInvariant());
            modeChoosen?.Invoke(Choices[i].Mode);
        }
    }
}

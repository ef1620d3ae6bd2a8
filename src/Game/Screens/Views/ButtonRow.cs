using Keltrava.Game.Screens.Buttons;

namespace Keltrava.Game.Screens.Views;

/// <summary>Keeps those of some sibling buttons that are active side by side, centred at a height.</summary>
public sealed class ButtonRow(float y, float gap, TouchArea[] buttons) : Component
{
    protected override void LateUpdate()
    {
        var width = -gap;
        foreach (var button in buttons)
            width += button.Object.Active ? button.Size.X + gap : 0;

        var left = -width / 2;
        foreach (var button in buttons)
        {
            if (!button.Object.Active)
                continue;
            button.Object.At(left + button.Size.X / 2, y);
            left += button.Size.X + gap;
        }
    }
}

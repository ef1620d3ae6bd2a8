/*
 * Assembles the pause popup in two passes: Ui.Popup makes the card with the wide button, then
 * three rows go into its "Content".
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Level;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>The pause menu: one wide button to go on, over three rows of the rest.</summary>
internal static class PauseView
{
    private const float Width = 250;
    private const float Gap = 16;

    public static SceneObject Build()
    {
        // The wide button spans a row of two below it: 2 * 250 + 16 = 516.
        var view = Ui.Popup("PauseView", new PauseViewController(), new Heading("暂停", Icons.Pause), new Vector2(596, 452),
            Ui.Button("Back", Icons.Play, "继续", Palette.Green, 2 * Width + Gap, 84).At(0, 124));
        // Rows lie 88 apart: 72 of button and 16 of gap.
        view.Child("Content")
            .WithRow(28, Gap, Button("Restart", Icons.Restart, "重新开始"), Button("Next", Icons.Skip, "下一关"))
            .WithRow(-60, Gap, Looks.SolutionButton(Width, 72), Button("RateMe", Icons.Heart, "评分", Palette.Orange).WithCoinBadge())
            .WithRow(-148, Gap, Button("MainMenu", Icons.Home, "主菜单", Palette.Slate), Button("Settings", Icons.Gear, "设置", Palette.Slate));
        // Ui.Popup set the layer before the rows existed, so it is set again to cover them.
        return view.OnLayer(Layers.GUI);
    }

    private static SceneObject Button(string name, Texture icon, string text, Color? color = null) =>
        Ui.Button(name, icon, text, color ?? Palette.Blue, Width);
}

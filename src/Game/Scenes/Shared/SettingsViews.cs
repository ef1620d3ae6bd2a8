/*
 * Builds the settings popup and the question that confirms a reset, and returns them together as
 * separate views. Each setting is a button made by Row, with its symbol, caption and value laid on
 * top as parts. A switch holds both its on and its off look as named children.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Options;

namespace Keltrava.Game.Scenes.Shared;

/// <summary>The settings and their confirmation of a reset, which the menu and every level have.</summary>
public static class SettingsViews
{
    private const float RowWidth = 440;
    private const float RowHeight = 68;
    /// <summary>
    /// Shared by all that is laid on a row, so that symbols, captions and toggles keep one line.
    /// </summary>
    private const float Lift = 2.5f;

    public static SceneObject[] Build() =>
    [
        Settings(),
        Ui.Question("ResetProgressView", new ResetProgressViewController(), new Heading("重置进度", Icons.Warning, Palette.Red),
            "所有星星、已解锁的关卡和\n保存的桥梁都将被清除。确定吗？", Palette.Red),
    ];

    private static SceneObject Settings()
    {
        var size = new Vector2(540, 470);
        var view = Ui.Popup("SettingsView", new SettingsViewController(), new Heading("设置", Icons.Gear), size,
            Ui.CloseButton(size),
            Row("Reset", Symbol(Icons.Trash, Palette.Red), Caption("Label", "重置进度"), Chevron()),
            Switch("Music", "声音", Icons.Sound, Icons.Mute),
            Switch("Tips", "技巧提示", Icons.Bulb, Icons.Bulb),
            Row("QualitySwitch",
                Symbol(Icons.Sparkle, Palette.Blue),
                Caption("Caption", "画质"),
                Widgets.Plate("Value", 84, 40, Palette.Blue, 20).At(160, Lift),
                Widgets.Text("Label", "", 24, Color.White).At(160, Lift)),
            Row("GdprBS", Symbol(Icons.Shield, Palette.Blue), Caption("Label", ""), Chevron()),
            Row("GameCenter", Symbol(Icons.Trophy, Palette.Blue), Caption("Label", "游戏中心")).Inactive(),
            HiddenButton("HiddenButtonL").At(Ui.Left + 40, Ui.Bottom + 40),
            HiddenButton("HiddenButtonR").At(Ui.Right - 40, Ui.Bottom + 40));
        // Ui.Popup has to run first, since "Content" is looked up in the finished view.
        view.Child("Content").InUnits(2, new Vector2(0, 102));
        return view;
    }

    private static SceneObject Row(string name, params ReadOnlySpan<ScenePart> parts) =>
        Ui.Button(name, null, null, Palette.Well, RowWidth, RowHeight).With(parts);

    /// <summary>
    /// For "Music" this gives MusicSwitch with the children IconMusicOn and IconMusicOff. Both
    /// looks lie on the same spot and neither is made inactive here, so one has to be switched off
    /// for the row to read properly.
    /// </summary>
    private static SceneObject Switch(string what, string caption, Texture on, Texture off) => Row($"{what}Switch",
        Caption("Label", caption),
        new SceneObject($"Icon{what}On", Symbol(on, Palette.Blue), Toggle(Palette.Green, knob: 22)),
        new SceneObject($"Icon{what}Off", Symbol(off, Palette.Slate), Toggle(Palette.Disabled, knob: -22)));

    /// <summary>
    /// The knob's offset of 22 plus its half width of 16 reaches 38 of the plate's 42, which leaves
    /// a margin of 4, the same as above and below it.
    /// </summary>
    private static SceneObject Toggle(Color color, float knob) =>
        Widgets.Plate("Toggle", 84, 40, color, 20).At(160, Lift).With(Widgets.Plate("Knob", 32, 32, Color.White, 16).At(knob, 0));

    private static SceneObject Symbol(Texture icon, Color color) => Widgets.Icon("Icon", icon, 36, color).At(-180, Lift);

    private static SceneObject Caption(string name, string text) => Widgets.Text(name, text, 27, fit: 300, align: 0).At(-146, Lift);

    private static SceneObject Chevron() => Widgets.Icon("Chevron", Icons.Right, 26, Palette.Slate).At(186, Lift);

    /// <summary>
    /// Only a press area, with nothing to see.
    /// </summary>
    private static SceneObject HiddenButton(string name) => new SceneObject(name).Pressable(80, 80);
}

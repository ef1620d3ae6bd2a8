using Keltrava.Engine.Theme;
using Keltrava.Game.Art.Interface;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Level;
using static Keltrava.Game.Scenes.Hud.GameplayView;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>What a level says over its world without stopping the game: tips, the budget warning and the help notes.</summary>
internal static class Messages
{
    public static SceneObject Tips() => new SceneObject("Tips", new TipsController(),
        Widgets.Plate("TipsBkg", 500, 108, Palette.Paper, radius: 22),
        Widgets.Text("Text", "", 24, wrap: 316, align: 0).At(-84, 0),
        new SceneObject("TipsImages", [.. TipPictures.All.Select((picture, i) => Looks.Picture($"Img{i + 1}", picture, 92))]).At(-173, 0))
        .At(Ui.Centre + new Vector3(0, Ui.Top - 144, 2900)).OnLayer(Layers.GUI);

    public static SceneObject Warnings() => new SceneObject("Warnings", new WarningsController(), new SceneObject("OutOfMoney",
        Widgets.Plate("TipsBkg", 250, 56, Palette.Red, radius: 28),
        Widgets.Icon("Img", Icons.Warning, 34).At(-82, 1),
        Widgets.Text("Text", "预算不足!", 28, Color.White).At(22, 0))).At(0, Ui.Top - 116);

    /// <summary>Each note's origin is put on the origin of its control.</summary>
    public static SceneObject HelpNotes() => new("HelpTexts", new HelpNotesScript(),
        Note("PauseInfo", "暂停", Corner, -Corner - 34, -38),
        Note("UndoInfo", "撤销", -Corner, -Corner - 34, -38),
        Note("MoneyInfo", "花费 / 预算\n花费越低，星星越多", 0, -72, -50),
        Note("RunInfo", "开始测试", 0, 44, 38),
        Note("ClearAllInfo", "全部\n清除", 0, 34, 52),
        Note("HelpInfo", "帮助", 0, 34, 38),
        Note("HintInfo", "查看解决方案", -GameplayGUIViewController.HintOffset, Corner + 30, 38),
        Note("GridInfo", "网格", 0, 34, 38),
        Note("MetalInfo", "木材\n便宜", 0, 38, 52),
        Note("SteelInfo", "钢材\n坚固", 0, 38, 52),
        Note("CableInfo", "钢缆\n最长", 0, 38, 52));

    /// <summary>A bubble on a stem, which starts at the control's edge and reaches up or down.</summary>
    private static SceneObject Note(string name, string text, float x, float edge, float reach) => new(name,
        Widgets.Plate("Stem", 3, MathF.Abs(reach), Palette.Ink).At(x, edge + reach / 2),
        Widgets.Plate("Dot", 10, 10, Palette.Ink).At(x, edge),
        Looks.Bubble("Bubble", text).At(x, edge + reach));
}

using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

/// <summary>
/// The card "Consent": a switch for each purpose ("Purposes/Purpose0" and so on, by the consent service's numbers) over the buttons
/// "Refuse", "Save" and "Accept". A form for one purpose has no switch and no "Save".
/// </summary>
internal static class ConsentForm
{
    private const float Width = 820;
    private const float RowWidth = Width - 80;
    private const float RowHeight = 76;
    private const float RowPitch = RowHeight + 10;

    private static readonly (Texture Icon, string Name, string Use)[] Purposes =
    [
        (Icons.Ranking, "数据分析", "收集使用情况，帮助我们改进游戏"),
        (Icons.Cart, "应用内购买", "处理并记录你的购买"),
        (Icons.Person, "多人游戏", "向其他玩家显示你的名称和成绩"),
        (Icons.Video, "广告", "与广告合作方共享设备标识，以展示广告"),
    ];

    /// <param name="before">The purposes that are switched on at first.</param>
    /// <param name="only">The one purpose to ask for, or null for all.</param>
    /// <param name="answered">Takes every purpose that the player now agrees to, asked for or not.</param>
    /// <param name="dismissed">Without it, the back key does not close the form.</param>
    public static void Show(int[] before, int? only, Action<int[]> answered, Action? dismissed)
    {
        int[] asked = [.. Enumerable.Range(0, Purposes.Length).Where(purpose => purpose == (only ?? purpose))];
        var given = before.ToHashSet();
        CardButton refuse = new("Refuse", only is null ? "全部拒绝" : "拒绝", Palette.Slate, () => Answer(given.Except(asked)));
        CardButton accept = new("Accept", only is null ? "全部同意" : "同意", Palette.Green, () => Answer(given.Union(asked)));
        new Card("Consent")
        {
            Title = "隐私设置",
            Icon = Icons.Shield,
            Message = only is null
                ? "请选择允许我们处理数据的用途，之后可在设置中更改。"
                : "继续之前，需要你同意以下用途。",
            Width = Width,
            BodyHeight = asked.Length * RowPitch - 10,
            Body = () => new SceneObject("Purposes",
                [.. asked.Select((purpose, i) => Row(purpose, only is null ? given : null).At(0, ((asked.Length - 1) / 2f - i) * RowPitch))]),
            Buttons = only is null ? [refuse, new("Save", "保存选择", Palette.Blue, () => Answer(given)), accept] : [refuse, accept],
            Dismissed = dismissed,
        }.Show();

        void Answer(IEnumerable<int> purposes) => answered([.. purposes.Order()]);
    }

    private static SceneObject Row(int purpose, HashSet<int>? given)
    {
        var (icon, name, use) = Purposes[purpose];
        var row = Widgets.Plate($"Purpose{purpose}", RowWidth, RowHeight, Palette.Well).With(
            Widgets.Icon("Icon", icon, 40, Palette.Blue).At(44 - RowWidth / 2, 0),
            Widgets.Text("Name", name, 26, align: 0).At(86 - RowWidth / 2, 15),
            Widgets.Text("Use", use, 20, Palette.Muted, align: 0).At(86 - RowWidth / 2, -16));
        if (given is null)
            return row;

        var knob = Widgets.Plate("Knob", 34, 34, Color.White, radius: 17);
        var track = Widgets.Plate("Switch", 80, 42, Palette.Disabled, radius: 21).With(knob).At(RowWidth / 2 - 64, 0);
        Draw();
        return row.With(track, new SystemButton(RowWidth, RowHeight, Toggle) { PressedScale = 0.99f });

        void Toggle()
        {
            given.SymmetricExceptWith([purpose]);
            Draw();
        }

        void Draw()
        {
            var isOn = given.Contains(purpose);
            track.Require<Sprite>().Color = isOn ? Palette.Green : Palette.Disabled;
            knob.At(isOn ? 19 : -19, 0);
        }
    }
}

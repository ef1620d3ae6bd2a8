/*
 * Rebuilds the glyph list of each font on creation, deriving a character's atlas cell from its
 * column and row in the text table.
 */
namespace Keltrava.Game.Screens.TobrinHelper.Legacy;

/// <summary>Fills the glyph tables of bitmap fonts for this edition's atlas. The scenes draw their text from an outline font instead.</summary>
public sealed class TableScript : Component
{
    /// <summary>
    /// Order is data here: inserting a character shifts the cells of those after it in its row, and
    /// inserting a row shifts the rows below. At 64 pixels a cell, the 2048-pixel atlas has room
    /// for 32 characters in a row.
    /// </summary>
    private static readonly string[] Rows =
    [
        "提示模式简单正常困难设置恢复重进度声音画质：低极高中三星过关技巧",
        "钢比铁坚固耐用，但价格更。暂停菜你的花费帮助清除所有开始拟得到网",
        "绳索主界面下一新完美！做好不错发生了场灾…看视频免获使次想全部理",
        "掉吗？抱歉无请检查络连接后再尝试对起条本可自动建造演构程是否确实",
        "要加载解锁选择景卡城市峡谷山圣诞管同意游戏心乐超给我们评分您个商",
        "二四五六七八九十月多观双击即删些术在这里供缆材现已上强他它成店铺",
        "跳点按改相机金属喜欢放弃教级决方案恭真棒名称没足够钱以移元素享需",
        "展图形量为致速鸣叫打惊人限制迎来道路将红拖标记位桥与河另边筑梁很",
        "还最嗯那通此干测时候钮如果搭遇任何问题随键",
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdef",
        "ghijklmnopqrstuvwxyz",
        "0123456789",
        "捏合缩角非稳定或越长贵保持较禁少取前",
        "每日签到第天倍今天最近欢迎来到教程功领奖励",
    ];

    public IReadOnlyList<List<BitmapGlyph>> bitmapFonts { get; init; } = [];

    protected override void OnCreate()
    {
        foreach (var glyphs in bitmapFonts)
        {
            glyphs.Clear();
            // The j + 1 leaves the top 64 pixels of the atlas unused: 'C', at column 2 of row 9,
            // gets X = 128 and Y = 640.
            glyphs.AddRange(Rows.SelectMany((row, j) =>
                row.Select((code, i) => new BitmapGlyph(code, BitmapGlyph.Size * i, BitmapGlyph.Size * (j + 1), AdvanceOf(code)))));
        }
    }

    private static int AdvanceOf(char code) => char.IsAsciiDigit(code) ? 50 : char.IsAsciiLetter(code) ? 40 : 56;
}

/*
 * Builds the cards for leaderboards, achievements and saved games from the signed-in player's
 * records. The public methods turn records into rows and hand them to ShowList, which limits them,
 * lays them out and shows the card. Without a player the rows are null, and a placeholder row
 * appears instead. Only saved-game rows can be tapped, and their choice reaches the caller as a
 * call posted to AndroidBridge.
 */
using Keltrava.Engine.Theme;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.GameServices;

// Each screen is the card "GameServices", with the rows "Rows/Row0" and so on, and gives exactly one pause and one resume.
public sealed partial class GameServicesClient
{
    private const int MostRows = 6;
    private const float RowWidth = 600;
    /// <summary>
    /// Rows are drawn 8 shorter than this, which leaves the gap between them.
    /// </summary>
    private const float RowPitch = 62;

    /// <param name="only">One leaderboard's id, or null for all.</param>
    public void ShowLeaderboardUI(string? only = null) => ShowRecords("排行榜", Icons.Ranking,
        Player?.BestScores.Where(score => score.Key == (only ?? score.Key)).Select(score => new Row(score.Key, $"{score.Value}")));

    /// <summary>
    /// Steps double as a percentage because 100 unlocks: 40 shows as "40%".
    /// </summary>
    public void ShowAchievementsUI() => ShowRecords("成就", Icons.Trophy,
        Player?.Achievements.Select(steps => new Row(steps.Key, steps.Value == LocalAccount.Unlocked ? "已解锁" : $"{steps.Value}%")));

    /// <summary>The answer is the chosen game, or null. Games can be neither created nor deleted here.</summary>
    public void ShowSelectSavedGameUI(string title, int mostShown, Action<SavedGame?> answer)
    {
        // Declared before the rows because their tap actions capture it; ShowList's result fills
        // it in before a player can tap.
        Card? card = null;
        var rows = SavingPlayer?.SavedGames.Take(mostShown).Select(game => new Row(game.Filename, game.Description, () => card?.Close(Pick(game))));
        card = ShowList(title, Icons.Cloud, rows, [new("Close", "取消", Palette.Slate, Pick(null))]);

        // Returns an action instead of running it, so the answer is posted only once a row or
        // button is used.
        Action Pick(SavedGame? game) => () => AndroidBridge.Post(() => answer(game));
    }

    private static SceneObject BuildRow(Row row, int index)
    {
        var view = Widgets.Plate($"Row{index}", RowWidth, RowPitch - 8, Palette.Well).With(
            Widgets.Text("Name", FittedText.OneLine(row.Name, 24), 24, fit: 220, align: 0).At(20 - RowWidth / 2, 0),
            Widgets.Text("Value", FittedText.OneLine(row.Value, 40), 22, Palette.Muted, fit: 330, align: 1).At(RowWidth / 2 - 20, 0));
        return row.Tapped is null ? view : view.With(new SystemButton(RowWidth, RowPitch - 8, row.Tapped));
    }

    /// <summary>
    /// Close must stay last: the back key repeats the last button, and would sign the player out if
    /// the order were reversed.
    /// </summary>
    private void ShowRecords(string title, Texture icon, IEnumerable<Row>? rows) =>
        ShowList(title, icon, rows, [new("SignOut", "退出登录", Palette.Slate, SignOut), new("Close", "返回游戏", Palette.Green)]);

    /// <summary>The back key does what the last button does.</summary>
    private Card ShowList(string title, Texture icon, IEnumerable<Row>? all, CardButton[] buttons)
    {
        // Copies the rows once, so that the height and the positions below agree on their number.
        // Three rows sit at 62, 0 and -62; an empty or null list becomes one placeholder row.
        Row[] rows = [.. (all ?? []).Take(MostRows).DefaultIfEmpty(new Row("暂无记录", ""))];
        return new Card("GameServices")
        {
            Title = title,
            Icon = icon,
            Message = Player?.Name ?? "尚未登录",
            Width = RowWidth + 80,
            BodyHeight = rows.Length * RowPitch,
            Body = () => new SceneObject("Rows", [.. rows.Select((row, i) => BuildRow(row, i).At(0, ((rows.Length - 1) / 2f - i) * RowPitch))]),
            Buttons = buttons,
            Dismissed = () => buttons[^1].Tapped?.Invoke(),
            PausesGame = true,
        }.Show();
    }

    private sealed record Row(string Name, string Value, Action? Tapped = null);
}

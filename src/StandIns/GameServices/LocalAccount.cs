using System.Globalization;

namespace Keltrava.StandIns.GameServices;

/// <summary>What the game services keep for one player, as files in the data folder: one for each score, achievement and saved game.</summary>
public sealed record LocalAccount(string Name)
{
    /// <summary>The steps at which an achievement is unlocked.</summary>
    public const int Unlocked = 100;

    /// <summary>Sets a finished file apart from the draft that an interrupted write leaves.</summary>
    private const string Extension = ".dat";

    public IReadOnlyDictionary<string, long> BestScores => Numbers("scores");

    public IReadOnlyDictionary<string, long> Achievements => Numbers("achievements");

    public IReadOnlyList<SavedGame> SavedGames => [.. Names("saves").Select(name => new SavedGame(this, name))];

    internal bool Score(string leaderboard, long score) => Store("scores", leaderboard, Math.Max(score, Number("scores", leaderboard) ?? score));

    internal bool Advance(string achievement, int steps) =>
        steps >= 0 && Store("achievements", achievement, Math.Min(Unlocked, (Number("achievements", achievement) ?? 0) + steps));

    internal string FileOf(string folder, string name) => $"{Folder(folder)}/{SafePath.FileName(name)}{Extension}";

    private string Folder(string folder) => $"game-services/{SafePath.FileName(Name)}/{folder}";

    private IEnumerable<string> Names(string folder) => DataFolder.ListFiles(Folder(folder))
        .Where(file => Path.GetExtension(file) == Extension)
        .Select(file => Uri.UnescapeDataString(Path.GetFileNameWithoutExtension(file)));

    private Dictionary<string, long> Numbers(string folder) => Names(folder).ToDictionary(name => name, name => Number(folder, name) ?? 0);

    private long? Number(string folder, string name) =>
        long.TryParse(DataFolder.ReadText(FileOf(folder, name)), CultureInfo.InvariantCulture, out var number) ? number : null;

    private bool Store(string folder, string name, long number) =>
        name.Length > 0 && DataFolder.WriteText(FileOf(folder, name), number.ToString(CultureInfo.InvariantCulture));
}

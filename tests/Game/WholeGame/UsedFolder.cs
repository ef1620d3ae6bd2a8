using Keltrava.Driver.Monkeys;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Game.Tests.WholeGame;

/// <summary>The files of a player who has looked round the showcase, given consent and won a level.</summary>
public sealed class UsedFolder
{
    public const int Level = 3;

    public UsedFolder()
    {
        using var monkey = new Monkey(Habitat.Showcase, seed: 1, DriverOptions.Showcase.With("publisher", "country", "DE"));
        var game = monkey.Game;
        monkey.Play(frames: 10_000);

        game.NextSettings = new DriverOptions().Settings;
        game.Restart();
        game.AwaitView("ModeView");
        ProgressController.LockAllLevels();
        Preferences.SetInt("TutorialPassedOrSkipped", 1);
        GameState.LoadLevel(Level);
        game.WaitForLevel();
        game.DrawSolution();
        Assert.Equal(RunOutcome.Finished, game.RunToOutcome());
        // The lock's file holds nothing, and another test's program may hold its lock a moment after a run ends, between its fork and
        // its exec: it is no file of the player's.
        game.Restart(whileClosed: () => Files = Directory.GetFiles(game.Folder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != ".lock")
            .ToDictionary(file => Path.GetRelativePath(game.Folder, file), File.ReadAllBytes));
        Progress = ReadProgress();
    }

    public Dictionary<string, byte[]> Files { get; private set; } = [];

    public object Progress { get; }

    public static object ReadProgress() => (
        Stars: ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(Level, GameMode.NormalMode),
        NextIsOpen: ProgressController.IsLevelAvailable(Level + 1, GameMode.NormalMode),
        Coins: CoinsManager.Instance.NumberOfCoins,
        Bridge: Preferences.GetString(ProgressController.BridgeKey(LevelsConfiguration.LevelName(Level), GameMode.NormalMode)));

    /// <summary>Starts the game on a copy of the files, each of which has gone through <paramref name="damage"/>.</summary>
    public Monkey Open(DriverOptions options, int seed, Func<string, byte[], byte[]> damage)
    {
        var monkey = new Monkey(Habitat.Showcase, seed, options);
        monkey.Game.Restart(whileClosed: () =>
        {
            foreach (var (name, bytes) in Files)
            {
                var path = Path.Combine(monkey.Game.Folder, name);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, damage(name, bytes));
            }
        });
        return monkey;
    }
}

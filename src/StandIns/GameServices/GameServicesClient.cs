using Keltrava.StandIns.Android;

namespace Keltrava.StandIns.GameServices;

/// <summary>The game services' SDK over a <see cref="LocalAccount"/>. Every answer comes in a later frame, in the order of the calls.</summary>
public sealed partial class GameServicesClient
{
    private bool savedGamesEnabled;

    public static GameServicesClient Current => Application.State<GameServicesClient>();

    public GameServicesSettings Settings { get; } = Application.Settings.Section<GameServicesSettings>(GameServicesSettings.Section);

    /// <summary>Null while nobody is signed in.</summary>
    public LocalAccount? Player { get; private set; }

    public bool DebugLogEnabled { get; set; }

    public void Activate(bool enableSavedGames) => savedGamesEnabled = enableSavedGames;

    public void Authenticate(Action<bool> answer) => AndroidBridge.Post(() =>
    {
        if (Player is null && !Fails(GameServiceFault.SignIn))
            SetPlayer(new LocalAccount(Settings.Account));
        answer(Player is not null);
    });

    public void SignOut() => SetPlayer(null);

    public void ReportScore(long score, string leaderboard) => Report(player => player.Score(leaderboard, score), null);

    public void Unlock(string achievement, Action<bool> answer) => Increment(achievement, LocalAccount.Unlocked, answer);

    public void Increment(string achievement, int steps, Action<bool>? answer = null) =>
        Report(player => player.Advance(achievement, steps), answer);

    /// <exception cref="InvalidOperationException">Nobody is signed in, or saved games are off.</exception>
    public void FetchAllSavedGames(Action<SavedGameStatus, IReadOnlyList<SavedGame>?> answer)
    {
        var owner = SavingPlayer ?? throw new InvalidOperationException("Saved games are not available.");
        Request(owner, GameServiceFault.List, () => owner.SavedGames, answer);
    }

    /// <summary>Opens a game, which need not exist yet. One device never has conflicting versions.</summary>
    public void Open(string filename, Action<SavedGameStatus, SavedGame?> answer) =>
        Request(SavingPlayer, GameServiceFault.Open, () => filename.Length > 0 ? new SavedGame(Player!, filename) : null, answer);

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]?> answer) => Request(game.Owner, GameServiceFault.Read, game.Read, answer);

    public void Commit(SavedGame game, string description, byte[]? cover, byte[] data, Action<SavedGameStatus, SavedGame?> answer) =>
        Request(game.Owner, GameServiceFault.Commit, () => game.Write(data, description, cover) ? game : null, answer);

    /// <summary>Takes its turn after the commits that are under way.</summary>
    public void Delete(SavedGame game) => AndroidBridge.Post(game.Delete);

    private LocalAccount? SavingPlayer => savedGamesEnabled ? Player : null;

    private bool Fails(GameServiceFault step) => Settings.Faults.Contains(step) || Device.Current.Reachability == Reachability.None;

    private void SetPlayer(LocalAccount? player)
    {
        Player = player;
        (SocialUser.Current.Id, SocialUser.Current.UserName) = player is null ? ("", "") : ("local:" + player.Name, player.Name);
    }

    private void Report(Func<LocalAccount, bool> store, Action<bool>? answer)
    {
        var stored = Player is not null && !Fails(GameServiceFault.Report) && store(Player);
        AndroidBridge.Post(() => answer?.Invoke(stored));
    }

    /// <summary>A request fails when the player for whom it was made has signed out in the meantime.</summary>
    private void Request<T>(LocalAccount? owner, GameServiceFault step, Func<T?> work, Action<SavedGameStatus, T?> answer) where T : class =>
        AndroidBridge.Post(() =>
        {
            if (owner is null || owner != Player)
                answer(SavedGameStatus.AuthenticationError, null);
            else if (Fails(step))
                answer(SavedGameStatus.InternalError, null);
            else if (work() is { } result)
                answer(SavedGameStatus.Success, result);
            else
                answer(SavedGameStatus.BadInputError, null);
        });
}

using Keltrava.StandIns.SystemUi;

namespace Keltrava.Driver.Monkeys;

/// <summary>
/// Plays the game at random by real input. The same seed plays the same game. It throws when a callback does, when the game
/// stays in a state that makes no sense, and when it finds no way back to the title screen.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int MovesToRemember = 40;
    private const string Transition = "Transition";

    private readonly Habitat habitat;
    private readonly int seed;
    private readonly Random random;
    private readonly Queue<string> lastMoves = new();
    private readonly Dictionary<string, int> presses = [];

    /// <param name="habitat">The settings to play under.</param>
    /// <param name="seed">Decides all that happens.</param>
    /// <param name="first">The options of the first start, in place of the habitat's.</param>
    public Monkey(Habitat habitat, int seed, DriverOptions? first = null)
    {
        (this.habitat, this.seed, random) = (habitat, seed, new Random(seed));
        Game = new GameDriver((first ?? habitat.Draw(random)) with { Seed = seed });
    }

    public GameDriver Game { get; }

    /// <summary>The scenes, views and cards that it has been to.</summary>
    public SortedSet<string> Seen { get; } = new(StringComparer.Ordinal);

    /// <summary>The errors that the game has logged and lived with.</summary>
    public SortedSet<string> Errors { get; } = new(StringComparer.Ordinal);

    private string Place => (SystemScreen.OpenCard?.View ?? Control.OpenCanvas)?.Name ?? Game.TopView ?? Transition;

    /// <summary>Plays for at least so many frames, and then goes back to the title screen.</summary>
    public void Play(long frames)
    {
        try
        {
            for (var end = Game.Frames + frames; Game.Frames < end;)
                MakeMove();
            GoHome();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException(
                $"{habitat} monkey {seed}, frame {Game.Frames}: {e.Message}\nIts last moves:\n  {string.Join("\n  ", lastMoves)}", e);
        }
    }

    public void Dispose() => Game.Dispose();

    private void AwaitRest() => Game.TryRunUntil(() => Place != Transition || Time.Scale == 0, timeout: 3);

    private void Do(string move, Action action)
    {
        Game.App.MakeCurrent();
        lastMoves.Enqueue($"{Time.Real,7:0.00} s  {Scene.Name}, {Place}: {move}");
        if (lastMoves.Count > MovesToRemember)
            lastMoves.Dequeue();

        action();

        Seen.UnionWith([Scene.Name, Place]);
        if (WebClient.Current.HasUsedNetwork)
            Errors.Add("A request has gone out over the network.");
        Errors.UnionWith(Game.Errors);
        Game.Logged.Clear();
        Sanity.Check(Game);
    }
}

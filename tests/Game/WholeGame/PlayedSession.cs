namespace Keltrava.Game.Tests.WholeGame;

/// <summary>A played session of the showcase, whose data folder goes with it.</summary>
public sealed class PlayedSession(GameDriver game) : IDisposable
{
    public GameDriver Game => game;

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(game.Folder, recursive: true);
    }
}

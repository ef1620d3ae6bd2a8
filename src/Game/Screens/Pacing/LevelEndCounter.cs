using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Screens.Pacing;

/// <summary>Counts ends of levels towards an interruption. The tutorial levels and review mode count, but are never interrupted.</summary>
internal sealed class LevelEndCounter
{
    private int count;

    /// <summary>Counts one; true, starting again from zero, when the interruption is due.</summary>
    public bool CountTowards(int threshold, bool isWanted = true)
    {
        count++;
        if (GameState.CurrentLevel is 1 or 2 || PluginManagerFacade.Instance.IsInReview() || !isWanted || count < threshold)
            return false;
        count = 0;
        return true;
    }
}

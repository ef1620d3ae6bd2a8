namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Names the reindeer that another one imitates; it does nothing with it.</summary>
public sealed class ReindeerCopy : Component
{
    public Animator? reindeer;
}

/*
 * Holds the availability flag that the pool reads, and the placement that subclasses share.
 */
namespace Keltrava.Game.Presentation.Effects;

/// <summary>One effect of the pool; it is unavailable while it plays.</summary>
public class BridgeEffectScript : Component
{
    private bool isAvailable = true;

    public virtual void StartEffect(SceneObject part) => Log.Info("NIET!");

    public virtual void StartEffect(Vector3 position)
    {
    }

    public void MarkAsAvailable() => isAvailable = true;

    public bool IsAvailable() => isAvailable;

    /// <summary>
    /// Nothing here ends the loan: the subclass must call MarkAsAvailable when its effect is over,
    /// or the pool will not pick it again.
    /// </summary>
    protected void LendTo(SceneObject part)
    {
        isAvailable = false;
        Transform.Position = part.Transform.Position;
        Transform.Rotation = part.Transform.Rotation;
    }
}

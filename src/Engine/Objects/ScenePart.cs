namespace Keltrava.Engine.Objects;

/// <summary>What a scene is made of: an object or a component.</summary>
public abstract class ScenePart
{
    private protected ScenePart()
    {
    }

    /// <summary>A destroyed part counts as absent; see <see cref="Presence"/>.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys the part at the end of the frame or fixed step.</summary>
    public void Destroy() => Application.State<SceneGraph>().DestroyLater(this);

    public abstract void DestroyNow();
}

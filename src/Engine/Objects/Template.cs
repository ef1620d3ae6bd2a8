namespace Keltrava.Engine.Objects;

/// <summary>A recipe for a tree of objects.</summary>
public sealed class Template(Func<SceneObject> build)
{
    /// <param name="parent">Where the new tree goes; null for a root.</param>
    /// <param name="setUp">Runs on the finished tree before its components are created.</param>
    public SceneObject Create(SceneObject? parent = null, Action<SceneObject>? setUp = null) => Scene.Assemble(() =>
    {
        var root = build();
        root.Origin = this;
        if (parent is not null)
            root.SetParent(parent);
        setUp?.Invoke(root);
        return root;
    });
}

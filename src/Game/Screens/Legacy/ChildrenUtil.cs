namespace Keltrava.Game.Screens.Legacy;

/// <summary>Looks up direct children by name.</summary>
public static class ChildrenUtil
{
    public static SceneObject? GetChild(SceneObject go, string childName) => go.Children.FirstOrDefault(child => child.Name == childName);
}

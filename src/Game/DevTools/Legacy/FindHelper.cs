namespace Keltrava.Game.DevTools.Legacy;

/// <summary>Finds an object by name, active or not.</summary>
public static class FindHelper
{
    public static SceneObject? FindGameObject(string goname)
    {
        var all = Scene.Roots.SelectMany(root => root.SelfAndDescendants()).ToList();
        Log.Info($"{all.Count}");
        return all.Find(candidate => candidate.Name == goname);
    }
}

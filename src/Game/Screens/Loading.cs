/*
 * Passes the wanted scene's name through application state: LoadScene stores it before it opens
 * the loading scene, whose script reads it on start. Until a scene is requested, the target is the
 * first scene.
 */
namespace Keltrava.Game.Screens;

/// <summary>Changes the scene by way of the loading scene.</summary>
public static class Loading
{
    public const string SceneName = "Loading";

    public static string sceneNameToLoad => Application.State<Target>().Name;

    public static bool IsInMenu => Scene.Name == GameModule.FirstScene;

    public static void LoadScene(string sceneName)
    {
        Application.State<Target>().Name = sceneName;
        Scene.Load(SceneName);
    }

    public static void LoadMenu() => LoadScene(GameModule.FirstScene);

    private sealed class Target
    {
        public string Name = GameModule.FirstScene;
    }
}

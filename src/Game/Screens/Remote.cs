namespace Keltrava.Game.Screens;

/// <summary>The remote parameters, as the screens read them.</summary>
public static class Remote
{
    public static string Text(string key) => PluginManagerFacade.Instance.GetRemoteParameter(key);

    /// <summary>The fallback when the parameter is absent, and 0 when it is not an integer.</summary>
    public static int Number(string key, int fallback) => Text(key).NullIfEmpty() is { } text ? text.AsInt() ?? 0 : fallback;
}

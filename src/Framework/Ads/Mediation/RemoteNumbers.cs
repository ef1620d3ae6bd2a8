namespace Keltrava.Framework.Ads.Mediation;

/// <summary>Reads numbers that a configuration may change: an empty parameter keeps the current value, a malformed one gives the default.</summary>
internal static class RemoteNumbers
{
    public static float Read(string key, float current, float fallback) =>
        PluginManager.GetRemoteParameter(key).NullIfEmpty() is { } text ? text.AsFloat() ?? fallback : current;

    public static int Read(string key, int current, int fallback) =>
        PluginManager.GetRemoteParameter(key).NullIfEmpty() is { } text ? text.AsInt() ?? fallback : current;
}

namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>Work that a store application's native side does: it sets the hooks, and answers each through its callback.</summary>
public static class WSAConnector
{
    public static NativeHooks Hooks => Application.State<NativeHooks>();

    private static Results Last => Application.State<Results>();

    public static byte[]? Serialize(object value) => Ask(Hooks.serialize, value, "SERIALIZE").Serialized;
    public static byte[]? SerializeXML(object value) => Ask(Hooks.serializeXML, value, "SERIALIZE XML").SerializedXml;
    public static T? Deserialize<T>(byte[] data) where T : class => (T?)Ask(Hooks.deserialize, data, "DESERIALIZE").Deserialized;
    public static T? DeserializeXML<T>(byte[] data) where T : class => (T?)Ask(Hooks.desrializeXML, data, "DESERIALIZE XML").DeserializedXml;
    public static Dictionary<string, string>? ParsePlist(string text) => Ask(Hooks.parsePlist, text, "PARSE PLIST").Plist;

    public static void SerialzieCallback(byte[] data) => Last.Serialized = data;
    public static void SerialzieXMLCallback(byte[] data) => Last.SerializedXml = data;
    public static void DeserializeCallback(object value) => Last.Deserialized = value;
    public static void DeserializeXMLCallback(object value) => Last.DeserializedXml = value;
    public static void ParsePlistCallback(Dictionary<string, string> plist) => Last.Plist = plist;

    public static void LogCallback(string text, bool showAsWarning, bool forceShow)
    {
        if (showAsWarning && (PMLogger.DEBUG || forceShow))
            Log.Warning(text);
        else if (PMLogger.DEBUG)
            PMLogger.Log(text);
        else if (forceShow)
            Log.Info("LOG INFO: " + text);
    }

    /// <summary>Without its hook, an operation gives the last result again.</summary>
    private static Results Ask<T>(Action<T>? hook, T argument, string operation)
    {
        if (hook is null)
            Log.Info($"NOT CONNECTED TO WINDOWS PHONE {operation} {new string('!', 28)}");
        hook?.Invoke(argument);
        return Last;
    }

    public sealed class NativeHooks
    {
        public Action<object>? serialize, serializeXML;
        public Action<byte[]>? deserialize, desrializeXML;
        public Action<string>? parsePlist;
    }

    private sealed class Results
    {
        public byte[]? Serialized, SerializedXml;
        public object? Deserialized, DeserializedXml;
        public Dictionary<string, string>? Plist;
    }
}

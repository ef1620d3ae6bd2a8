using System.Xml.Serialization;

namespace Keltrava.Framework.Core.Legacy;

/// <summary>Reads objects from shipped XML resources.</summary>
public static class Serialization
{
    public static string GetFileDirectory(XMLFile file)
    {
        if (file == XMLFile.iospluginmanager)
            return "PluginManager/common/iospluginmanager";
        Log.Error($"file: {file} directory is not defined in serialization");
        return "";
    }

    /// <summary>The default when the resource is missing or does not hold a <typeparamref name="T"/>.</summary>
    public static T? DeserializeXML<T>(string path)
    {
        try
        {
            using var reader = XmlExtensions.CreateReader(Resources.LoadText(path) ?? "");
            return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
        }
        catch (InvalidOperationException e)
        {
            Log.Warning($"{path} cannot be read: {e.Message}");
            return default;
        }
    }

    public static T? DeserializeXML<T>(XMLFile file) => DeserializeXML<T>(GetFileDirectory(file));

    public static T? DeserializeXML<T>(XMLFile file, string fileName) => DeserializeXML<T>($"{GetFileDirectory(file)}/{fileName}");

    // Resources are written before the build; a running game stores nothing.
    public static void Serialize<T>(XMLFile file, T value) { }
    public static void Serialize<T>(string path, T value) { }
    public static void Serialize<T>(XMLFile file, string fileName, T value) { }
}

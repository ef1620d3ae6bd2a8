using System.Xml;

namespace Keltrava.Framework.Core.Configuration;

/// <summary>Reads a property list as flat texts. What is nested is dropped.</summary>
public static class PlistSimpleReader
{
    /// <summary>Null when the text is no property list.</summary>
    public static Dictionary<string, string>? LoadPlist(string plistText)
    {
        Log.Info("PlistSimpleReader : LoadPlist");
        return FindDictionary(plistText) is { } dictionary ? ParsePlist(dictionary) : null;
    }

    public static Dictionary<string, string> ParsePlist(XmlNode dictionary) => ReadPairs(dictionary, GetPlistValue);

    public static string GetPlistValue(XmlNode node) => node.Name switch
    {
        "dict" or "array" => "",
        "true" or "false" => node.Name,
        _ => node.InnerText,
    };

    internal static XmlNode? FindDictionary(string plistText)
    {
        try
        {
            var document = XmlExtensions.ParseDocument(plistText);
            foreach (XmlNode node in document.ChildNodes)
                Log.Info(node.Name);
            return document.DocumentElement is { Name: "plist" } plist ? plist.ChildElements().FirstOrDefault() : null;
        }
        catch (XmlException e)
        {
            Log.Warning("The property list is not well formed: " + e.Message);
            return null;
        }
    }

    /// <summary>Keys and values go by position alone. Of two entries with one key the first holds.</summary>
    internal static Dictionary<string, T> ReadPairs<T>(XmlNode dictionary, Func<XmlNode, T> readValue)
    {
        Dictionary<string, T> entries = [];
        foreach (var pair in dictionary.ChildElements().Chunk(2).Where(pair => pair.Length == 2))
            entries.TryAdd(pair[0].InnerText, readValue(pair[1]));
        return entries;
    }
}

using System.Xml;

namespace Keltrava.Framework.DevTools.ConfigEditor;

// Edits stay in the working list until they are applied or saved, which both write the list into the document.
public sealed partial class PMConfigEditorGUI
{
    private readonly SortedList<string, string> configDict = new(StringComparer.Ordinal);
    private string editedKey = "new_key";
    private string editedValue = "new_value";
    private string keyToRemove = "";

    public bool haveConfig => configDict.Count > 0;

    private static XmlElement? root
    {
        get => Application.State<Edited>().Root;
        set => Application.State<Edited>().Root = value;
    }

    /// <summary>The entries of the document. Of two with one name the first holds.</summary>
    public static Dictionary<string, string> GetConfigDictionary()
    {
        Dictionary<string, string> entries = [];
        foreach (var child in root?.ChildElements() ?? [])
        {
            if (!entries.TryAdd(child.Name, child.InnerText.Trim()))
                PMLogger.Log($"PMConfigEditorGUI : The key {child.Name} already exists.");
        }
        PMLogger.Log($"PMConfigEditorGUI : Config dictionary LOADED. Entries: {entries.Count}");
        return entries;
    }

    public static string GetConfigXML() => root?.OuterXml ?? "";

    public static void ApplyConfig() => ApplyConfig(GetConfigDictionary());

    public static void ApplyConfig(IDictionary<string, string> config) => PluginManager.RefreshConfig(new Dictionary<string, string>(config));

    public void EditEntry(string key, string value) => (editedKey, editedValue) = (key, value);

    private void Open(XmlDocument? document)
    {
        root = document?.DocumentElement;
        configDict.Clear();
        foreach (var (key, value) in document is null ? [] : DocumentDownloader.EntriesOf(document))
            configDict[key] = value;
    }

    private void AddToConfig(string key, string value)
    {
        if (configDict.ContainsKey(key))
        {
            var text = $"The key '{key}' has new value '{value}'.";
            PluginManager.ShowPopup("Value changed", text, "OK");
            PMLogger.Log(text, this);
        }
        else
        {
            PluginManager.ShowPopup("Added entry", $"Added key '{key}' with value '{value}'.", "OK");
            PMLogger.Log($"Added: {key} - {value}", this);
        }
        configDict[key] = value;
        scrollPosition = configDict.IndexOfKey(key) * RowPitch;
    }

    private void RemoveConfirm(string key)
    {
        keyToRemove = key;
        Ask("Remove key", $"Really remove '{key}'?", "Remove", "Cancel");
    }

    private void RemoveConfirmedKey()
    {
        if (configDict.Remove(keyToRemove))
            PMLogger.Log($"Remove: {keyToRemove}", this);
    }

    private void ApplyChanges()
    {
        if (WriteListIntoDocument() is not { } written)
            return;
        written.RemoveAllAttributes();
        ApplyConfig();
    }

    private void SaveConfigToFile()
    {
        if (WriteListIntoDocument() is not null)
            configDownloader.SaveConfigToFile(fileName, GetConfigXML());
    }

    private void LoadConfigFromFile()
    {
        Open(configDownloader.LoadConfigFromFile(fileName));
        if (root is null)
            return;
        PMLogger.Log($"Config loaded from file SUCCESSFULLY: {fileName}", this);
        ApplyConfig();
    }

    /// <summary>Null, with the document untouched, when a key cannot name an element or there is no document.</summary>
    private XmlElement? WriteListIntoDocument()
    {
        if (!ValidateKeys())
            return null;
        if (root is not { } config)
        {
            PMLogger.Log("Download config first!", this);
            return null;
        }

        config.IsEmpty = true;
        foreach (var (key, value) in configDict)
        {
            var entry = config.OwnerDocument.CreateElement(key, config.NamespaceURI);
            entry.SetAttribute("type", "Standard");
            entry.InnerText = value;
            config.AppendChild(entry);
        }
        return config;
    }

    private bool ValidateKeys()
    {
        foreach (var (index, key) in configDict.Keys.Index())
        {
            var fault = key.Length == 0 ? $"The key with index {index} is empty."
                : char.IsNumber(key[0]) ? $"The key {key} starts with a number, which is not allowed."
                : !XmlConvert.IsStartNCNameChar(key[0]) || !key.All(XmlConvert.IsNCNameChar) ? $"The key {key} is not a valid XML name."
                : null;
            if (fault is null)
                continue;
            PMLogger.Log(fault, this);
            return false;
        }
        return true;
    }

    private sealed class Edited
    {
        public XmlElement? Root;
    }
}

namespace Keltrava.Framework.DevTools.ConfigEditor;

/// <summary>A campaign configuration has arrived; <paramref name="name"/> is the key that named it.</summary>
public delegate void CampaignDownloadedDelegate(string name, string url, Dictionary<string, string> parameters);

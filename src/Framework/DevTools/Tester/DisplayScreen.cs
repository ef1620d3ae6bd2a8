namespace Keltrava.Framework.DevTools.Tester;

/// <summary>What is shown under the tester's bar.</summary>
public enum DisplayScreen
{
    ConfigEditor,
    ProvidersList,
    Plist,
    Campaign,
}

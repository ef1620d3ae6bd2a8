namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager : Component
{
    /// <summary>Raised each time a configuration has been applied, so that its readers read it again.</summary>
    public static event AdAction? ConfigurationWasChangedEvent
    {
        add => StaticEvents<PlatformPluginManager>.Add(value);
        remove => StaticEvents<PlatformPluginManager>.Remove(value);
    }
}

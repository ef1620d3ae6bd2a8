using System.Runtime.CompilerServices;

namespace Keltrava.Framework.Ads.Adapters.Tags;

/// <summary>The receiving end of a native view for HTML ad tags: it logs each message and raises its event.</summary>
public abstract class TagsBridge : Component
{
    protected void Relay(AdActionString? handlers, string argument, [CallerMemberName] string message = "")
    {
        PMLogger.Log($"{GetType().Name} : {message} : {argument}");
        handlers?.Invoke(argument);
    }
}

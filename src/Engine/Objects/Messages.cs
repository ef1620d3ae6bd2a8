using System.Reflection;

namespace Keltrava.Engine.Objects;

/// <summary>Calls on objects by name: the way in for plug-ins, which hold no references.</summary>
public static class Messages
{
    /// <summary>Delivers a message now; false, with a warning, when nobody takes it.</summary>
    public static bool Send(string objectName, string method, string payload = "")
    {
        var delivered = Scene.Find(objectName) is { } target && Send(target, method, payload);
        if (!delivered)
            Log.Warning($"Nobody on \"{objectName}\" takes the message {method}.");
        return delivered;
    }

    public static bool Send(SceneObject target, string method, string payload = "")
    {
        var delivered = false;
        foreach (var component in target.Components.ToArray())
        {
            var receiver = Array.Find(component.GetType().GetMethods(), m => m.Name == method && m.IsDefined(typeof(MessageAttribute)));
            if (receiver is null)
                continue;
            object[] arguments = receiver.GetParameters().Length == 0 ? [] : [payload];
            Log.Guard(target, receiver, m => m.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            delivered = true;
        }
        return delivered;
    }
}

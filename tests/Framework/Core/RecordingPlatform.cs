using System.Reflection;

namespace Keltrava.Framework.Tests.Core;

/// <summary>
/// A platform that records its calls, answers each with <see cref="Answer"/> where that fits and with a default elsewhere,
/// and keeps its subscribers by event.
/// </summary>
public class RecordingPlatform : DispatchProxy
{
    public List<(MethodInfo Method, object?[] Arguments)> Calls { get; } = [];

    public Dictionary<string, Delegate?> Subscribers { get; } = [];

    public object? Answer { get; set; }

    /// <summary>Places a manager over a new one in the scene, for the framework to adopt.</summary>
    public static RecordingPlatform Adopt()
    {
        var platform = Create<IPlatformPluginManager, RecordingPlatform>();
        _ = new SceneObject("Placed", new PluginManager(platform));
        return (RecordingPlatform)platform;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        if (method!.Name.StartsWith("add_", StringComparison.Ordinal))
            Subscribers[method.Name[4..]] = Delegate.Combine(Subscribers.GetValueOrDefault(method.Name[4..]), (Delegate)args![0]!);
        else
            Calls.Add((method, args!));
        return method.ReturnType.IsInstanceOfType(Answer) || method.ReturnType == typeof(void) ? Answer : Default(method.ReturnType);
    }

    /// <summary>What an operation answers when <see cref="Answer"/> is not of its type.</summary>
    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}

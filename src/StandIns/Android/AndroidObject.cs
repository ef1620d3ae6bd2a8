using System.Reflection;

namespace Keltrava.StandIns.Android;

/// <summary>
/// A handle on a class or an object of the Android side, or on a listener that was handed to it. Members are found by
/// their exact names; every failure is an <see cref="AndroidException"/>. Ask for an <see cref="AndroidObject"/> to get a handle back.
/// </summary>
/// <param name="target">The stand-in behind the handle.</param>
/// <param name="statics">The class from which it came, if that is known.</param>
public sealed class AndroidObject(object target, object? statics = null)
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    public object Target => target;

    /// <summary>The object's class, for its static members.</summary>
    public AndroidObject Class => new(statics ?? throw new AndroidException($"{target.GetType().Name} has no static members."), statics);

    public void Call(string method, params object?[] arguments) => Invoke(method, arguments);

    public T Call<T>(string method, params object?[] arguments) => Convert<T>(Invoke(method, arguments), method);

    public T Get<T>(string field) => Convert<T>(Use(field, BindingFlags.GetField | BindingFlags.GetProperty, []), field);

    public void Set(string field, object? value) => Use(field, BindingFlags.SetField | BindingFlags.SetProperty, [Unwrap(value)]);

    private static object? Unwrap(object? value) => value is AndroidObject handle ? handle.Target : value;

    private object? Invoke(string method, object?[] arguments)
    {
        object?[] values = [.. arguments.Select(Unwrap)];
        AndroidBridge.Record(new AndroidCall(target, method, values));
        return Use(method, BindingFlags.InvokeMethod, values);
    }

    private object? Use(string member, BindingFlags use, object?[] arguments)
    {
        try
        {
            return target.GetType().InvokeMember(member, Members | use, null, target, arguments);
        }
        catch (TargetInvocationException e)
        {
            throw new AndroidException($"{target.GetType().Name}.{member} failed: {e.InnerException?.Message}", e.InnerException);
        }
        catch (Exception e) when (e is MissingMemberException or AmbiguousMatchException or ArgumentException)
        {
            throw new AndroidException($"{target.GetType().Name} has no such member {member}.", e);
        }
    }

    private T Convert<T>(object? value, string member) => value switch
    {
        not null when typeof(T) == typeof(AndroidObject) => (T)(object)new AndroidObject(value, statics),
        T typed => typed,
        null when default(T) is null => default!,
        _ => throw new AndroidException($"{target.GetType().Name}.{member} gives no {typeof(T).Name}."),
    };
}

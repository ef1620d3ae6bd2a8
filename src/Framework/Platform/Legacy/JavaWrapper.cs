using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform.Legacy;

/// <summary>One Android class with a static getter for its instance. A failure is logged, and gives the default.</summary>
public class JavaWrapper(string className, string instanceGetter)
{
    private AndroidObject? instance;

    public string ClassName { get; } = className;

    public string InstanceGetter { get; } = instanceGetter;

    public AndroidObject GetContext() => AndroidBridge.CurrentActivity;

    public AndroidObject? GetInstance() => instance ??= Guard(() => AndroidBridge.Class(ClassName).Call<AndroidObject>(InstanceGetter));

    public void Call(string method, params object?[] args) => Do(target => target.Call(method, args));
    public void CallStatic(string method, params object?[] args) => Do(target => target.Class.Call(method, args));
    public T? Get<T>(string field) => Ask(target => target.Get<T>(field));
    public T? GetStatic<T>(string field) => Ask(target => target.Class.Get<T>(field));
    public void Set<T>(string field, T value) => Do(target => target.Set(field, value));
    public void SetStatic<T>(string field, T value) => Do(target => target.Class.Set(field, value));

    private static T? Guard<T>(Func<T> call)
    {
        try
        {
            return call();
        }
        catch (AndroidException e)
        {
            PMLogger.Log(e.Message);
            return default;
        }
    }

    private T? Ask<T>(Func<AndroidObject, T> call) => GetInstance() is { } target ? Guard(() => call(target)) : default;

    private void Do(Action<AndroidObject> call) => Ask(target =>
    {
        call(target);
        return true;
    });
}

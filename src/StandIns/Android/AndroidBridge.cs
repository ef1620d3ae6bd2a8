namespace Keltrava.StandIns.Android;

/// <summary>The way to the Android side: classes are reached by name, and they answer by messages to named objects.</summary>
public sealed class AndroidBridge
{
    private const int CallsKept = 1000;

    private readonly Dictionary<string, Lazy<object>> classes = [];
    private readonly Queue<AndroidCall> calls = new();

    /// <summary>The game's own activity.</summary>
    public static AndroidObject CurrentActivity => new(Application.State<HostActivity>());

    /// <summary>The latest calls, oldest first.</summary>
    public static IReadOnlyCollection<AndroidCall> Calls => Current.calls;

    private static AndroidBridge Current => Application.State<AndroidBridge>();

    /// <summary>
    /// Installs a class. The public members of the object that <paramref name="make"/> gives, on first use, are the
    /// class's static members, and its methods named "New" are the constructors.
    /// </summary>
    public static void Register(string className, Func<object> make) => Current.classes[className] = new Lazy<object>(make);

    /// <summary>Leaves a class out, as a build without that plug-in would.</summary>
    public static void Unregister(string className) => Current.classes.Remove(className);

    /// <exception cref="AndroidException">There is no such class.</exception>
    public static AndroidObject Class(string className) => Current.classes.TryGetValue(className, out var statics)
        ? new AndroidObject(statics.Value, statics.Value)
        : throw new AndroidException($"There is no class {className}.");

    public static AndroidObject New(string className, params object?[] arguments) => Class(className).Call<AndroidObject>("New", arguments);

    /// <summary>Sends a message from the Android side. It arrives in a later frame, once the game is in the foreground.</summary>
    public static void SendMessage(string objectName, string method, string payload = "") =>
        Post(() => Messages.Send(objectName, method, payload));

    /// <summary>Runs a callback of the Android side as a message would arrive, in order with them.</summary>
    public static void Post(Action callback) =>
        Singleton<Postbox>.FindOrCreate(nameof(AndroidBridge), () => new Postbox()).After(Wait.Frame, callback);

    internal static void Record(AndroidCall call)
    {
        if (Current.calls.Count == CallsKept)
            Current.calls.Dequeue();
        Current.calls.Enqueue(call);
    }

    private sealed class Postbox : Component;
}

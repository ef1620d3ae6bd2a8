using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Keltrava.StandIns.Sdks.Services;

/// <summary>An SDK that sends nothing anywhere and keeps a record of what it was asked.</summary>
public abstract class SdkRecorder<TSelf> where TSelf : SdkRecorder<TSelf>, new()
{
    private const int CallsKept = 1000;

    private readonly Queue<string> calls = new();

    public static TSelf Current => Application.State<TSelf>();

    /// <summary>The latest calls, oldest first, written as "Method(text, [item, item], {key=value})".</summary>
    public IReadOnlyCollection<string> Calls => calls;

    protected void Record(object?[] arguments, [CallerMemberName] string method = "")
    {
        if (calls.Count == CallsKept)
            calls.Dequeue();
        calls.Enqueue($"{method}({Join(arguments)})");
    }

    private static string Join(IEnumerable values) => string.Join(", ", values.Cast<object?>().Select(Write));

    private static string Write(object? value) => value switch
    {
        null => "null",
        IDictionary map => "{" + string.Join(", ", map.Keys.Cast<object>().Select(key => $"{key}={Write(map[key])}")) + "}",
        ICollection list => $"[{Join(list)}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}

using System.Text.Json;

namespace Keltrava.Engine;

/// <summary>A fault in a section that its reader can put in words, which the complaint gives after the path.</summary>
internal sealed class SettingsFault(string what) : JsonException(what)
{
    public string What { get; } = what;
}

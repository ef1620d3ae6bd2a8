namespace Keltrava.Engine;

/// <summary>A fault in a section, with the path to it in the library's manner and what it is, in words.</summary>
internal sealed class SettingsFault(string path, string what) : Exception(what)
{
    public string Path { get; } = path;

    public string What { get; } = what;
}

namespace Keltrava.Engine;

/// <summary>
/// A section of the settings file and the class that reads it, which documents its keys. The program is given the whole list before
/// its run starts, so that a file is judged, and refused, before anything is made.
/// </summary>
public sealed class SettingsSection
{
    private SettingsSection(string name, Type reader) => (Name, Reader) = (name, reader);

    public string Name { get; }

    public Type Reader { get; }

    public static SettingsSection Of<T>(string name) where T : class, new() => new(name, typeof(T));
}

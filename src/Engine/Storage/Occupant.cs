namespace Keltrava.Engine.Storage;

/// <summary>What lies at a name, as far as can be told without opening it.</summary>
public enum Occupant
{
    Nothing,

    /// <summary>A plain file; on Windows, which does not tell, whatever else is neither a folder nor a link.</summary>
    File,

    Folder,

    /// <summary>A link, whatever it leads to, if to anything.</summary>
    Link,

    /// <summary>A named pipe. Opened for reading, it waits for a writer.</summary>
    Pipe,

    /// <summary>A socket, which cannot be opened as a file.</summary>
    Socket,

    /// <summary>A device, such as one made in the place of a file; reading one may never end.</summary>
    Device,
}

public static class Occupants
{
    /// <summary>The kind as a line of the game names it: "a file", "a pipe", "a link".</summary>
    public static string Word(this Occupant kind) => kind.ToString().ToLowerInvariant();
}

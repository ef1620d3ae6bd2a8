namespace Keltrava.Engine.Storage;

/// <summary>What lies at a name, as far as can be told without opening it.</summary>
public enum Occupant
{
    Nothing,

    /// <summary>A file, a pipe or a device. Short of opening one, which for a pipe waits for its other end, nothing tells them apart.</summary>
    File,

    Folder,

    /// <summary>A link, whatever it leads to, if to anything.</summary>
    Link,
}

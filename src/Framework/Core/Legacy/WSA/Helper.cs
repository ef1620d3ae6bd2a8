namespace Keltrava.Framework.Core.Legacy.WSA;

/// <summary>Path operations that another platform's library lacks.</summary>
public sealed class Helper : Component
{
    public static char DirectorySeparatorChar => Path.DirectorySeparatorChar;

    /// <summary>The folder above; a root is its own.</summary>
    public static DirectoryInfo GetPath(DirectoryInfo directoryInfo) => directoryInfo.Parent ?? directoryInfo;

    /// <summary>The folder two levels above.</summary>
    public static DirectoryInfo GetParent(DirectoryInfo directoryInfo) => GetPath(GetPath(directoryInfo));

    public static string GetFileName(string path) => path[(path.LastIndexOfAny(['\\', '/']) + 1)..];
}

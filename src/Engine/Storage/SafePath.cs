namespace Keltrava.Engine.Storage;

public static class SafePath
{
    /// <summary>The full form of a path relative to a folder, or null when it is malformed or leads out of the folder.</summary>
    public static string? Inside(string folder, string path)
    {
        if (path.Contains('\0'))
            return null;
        // The root of the disk keeps its separator when it is trimmed, and takes no second one.
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) is var trimmed && Path.EndsInDirectorySeparator(trimmed)
            ? trimmed
            : trimmed + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path, root);
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length ? full : null;
    }

    /// <summary>Any text as the name of one file. What a file system would read as something else is escaped, so no two texts share a name.</summary>
    public static string FileName(string text) => text is "." or ".."
        ? text.Replace(".", "%2E")
        : string.Concat(text.Select(c => c < ' ' || "%/\\:*?\"<>|".Contains(c) ? $"%{(int)c:X2}" : c.ToString()));
}

namespace Keltrava.Engine.Storage;

/// <summary>
/// A link that the player made at a name of the game's, to keep the file elsewhere: on another disk, say, or in a folder that another
/// program copies. The game reads through any link; it writes through one only where each link on the way is the player's own and the
/// last leads to a plain file. Then the draft is made beside that file and renamed over it: the link stays, and the file is kept where
/// the player put it. Any other link is replaced itself. In a shared folder the system follows a link only for its owner or the folder's,
/// so that nobody can lead another user's programs to a file of their choosing; here only the player's own is followed, so another
/// user's link never makes the game write outside its folder. Linux and macOS; on Windows every link is replaced.
/// </summary>
internal static class PlayersLink
{
    /// <summary>As many links as Linux follows on the way to one name.</summary>
    private const int MostLinks = 40;

    /// <summary>
    /// The full path of the file that a write of the name lands on, where the name is such a link; null where it is none, and what lies
    /// at the name is replaced.
    /// </summary>
    /// <param name="full">The name's full path.</param>
    /// <param name="unnamed">
    /// True where the name is such a link, and the file that it leads to cannot be named as the system names it: its path is not UTF-8
    /// text. A write at the name would replace the link, and leave the file behind.
    /// </param>
    public static string? End(string full, out bool unnamed)
    {
        unnamed = false;
        if (OperatingSystem.IsWindows())
            return null;
        var (user, at) = (Unix.EffectiveUser, full);
        for (var links = 0; links <= MostLinks; links++)
        {
            if (Unix.Inspect(at, out var entry) != Unix.NoError)
                return null;
            if (entry.Kind == Occupant.File)
                return at == full ? null : Reached(full, at, entry, out unnamed);
            if (entry.Kind != Occupant.Link || entry.Owner != user)
                return null;

            // A link that is not absolute is read from the folder that it lies in, as the system reaches that folder.
            if (new FileInfo(at).LinkTarget is not { Length: > 0 } target || Unix.RealPath(Path.GetDirectoryName(at)!) is not { } folder)
                return null;
            var next = Path.Join(Path.IsPathRooted(target) ? "" : folder, target);
            at = Unix.RealPath(Path.GetDirectoryName(next) ?? "/") is { } above ? Path.Join(above, Path.GetFileName(next)) : next;
        }
        return null;
    }

    /// <inheritdoc cref="End(string, out bool)"/>
    public static string? End(string full) => End(full, out _);

    /// <summary>The file reached, where it is the one that the system reaches from the name: else its path was not read as it is.</summary>
    private static string? Reached(string full, string end, Unix.Entry reached, out bool unnamed)
    {
        unnamed = !(Unix.Inspect(full, out var followed, followLinks: true) == Unix.NoError
            && (followed.Device, followed.Inode) == (reached.Device, reached.Inode));
        return unnamed ? null : end;
    }
}

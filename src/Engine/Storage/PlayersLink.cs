namespace Keltrava.Engine.Storage;

/// <summary>
/// Where a write of a name in the data folder lands: the way to it is walked as the system walks it, name by name from the root, each
/// link's words read as the bytes they are and followed from the folder that the link lies in.
/// </summary>
/// <remarks>
/// A player may move a stored file elsewhere, to another disk or into a folder that another program copies, and leave a link of their
/// own at its name. A save then writes its draft beside the file where the link leads and renames it over that file: the link stays, and
/// the file is kept where the player put it, even once it has gone from there meanwhile. A link at the name that is not the player's is
/// replaced itself.
///
/// Whoever owns a link may point it anywhere at any time, so a link of another user's anywhere on the way, at a later step from the
/// name or among the folders, would let that user lead a save over any file of the player's. Such a way is never written through, and
/// the start refuses it. Where fs.protected_symlinks is set, Linux itself follows a link in a sticky shared folder only for the link's
/// owner or the folder's, and elsewhere any; the game holds to its own rule whatever that setting: on the way to a file that it writes,
/// it follows only the player's links and root's. On Windows every link is replaced.
/// </remarks>
internal static class PlayersLink
{
    /// <summary>As many links as Linux follows on the way to one name.</summary>
    private const int MostLinks = 40;

    /// <summary>Why a link's file cannot be named, where the words of a link on the way are not UTF-8 text.</summary>
    public const string NotUtf8 = "whose path is not UTF-8 text";

    /// <summary>How a write of the name lands.</summary>
    public enum Way
    {
        /// <summary>On the name itself: there is no link at it, or one that is not the player's and is replaced.</summary>
        AtName,

        /// <summary>On <see cref="Landing.End"/>, a plain file or a free name, where the player's link leads.</summary>
        Through,

        /// <summary>The player's link leads where no file can be written now (see <see cref="Landing.Why"/>): the link is kept.</summary>
        Blocked,

        /// <summary>Through <see cref="Landing.Link"/>, another user's link: nothing is written.</summary>
        Turned,

        /// <summary>
        /// Where the game could not name the file as the system reaches it: the words of a link on the way are not UTF-8 text, or what the
        /// system reaches is another file than the one that the words name (as a link in /proc may be). Nothing is written.
        /// </summary>
        Unnamed,
    }

    /// <param name="End">Through and Blocked: the full path of the file, with no link on it.</param>
    /// <param name="Link">Turned: the full path of the link, with no link before it.</param>
    /// <param name="Owner">Turned: the link's owner.</param>
    /// <param name="Why">Blocked: why no file can be written at the end. Unnamed: why the file cannot be named, as a line goes on after the link.</param>
    public readonly record struct Landing(Way Way, string? End = null, string? Link = null, uint Owner = 0, string? Why = null)
    {
        public bool KeepsLink => Way is Way.Through or Way.Blocked;
    }

    /// <summary>Where a write of the name lands. A name whose way cannot be walked lands on itself, and the write fails on its own.</summary>
    /// <param name="full">The name's full path, made of the data folder's path and a name in it.</param>
    /// <param name="folder">
    /// Whether the path is of the data folder itself, every name on it a folder's: then only a link of another user's on the way counts
    /// (<see cref="Way.Turned"/>), and the folder's own link is one on the way to each name in it.
    /// </param>
    public static Landing Find(string full, bool folder = false)
    {
        if (OperatingSystem.IsWindows())
            return new(Way.AtName);
        var user = Unix.EffectiveUser;
        var left = new LinkedList<string>(Names(full));
        var theName = folder ? null : left.Last;
        var (at, links, throughPlayers) = ("/", 0, false);
        while (left.First is { } first)
        {
            left.RemoveFirst();
            var (name, last) = (first.Value, left.Count == 0);
            if (name == "..")
            {
                at = Path.GetDirectoryName(at) ?? "/";
                continue;
            }
            var next = Path.Join(at, name);
            var looked = Unix.Inspect(next, out var entry);
            if (looked != Unix.NoError || entry.Kind != Occupant.Link)
            {
                if (!throughPlayers && (last || looked != Unix.NoError || entry.Kind != Occupant.Folder))
                    return new(Way.AtName);
                if (last && looked is Unix.NoError or Unix.ENOENT)
                    return Ended(full, next, looked == Unix.NoError ? entry : null);
                if (looked != Unix.NoError)
                    return Blocked(next, Unix.Describe(looked));
                if (entry.Kind != Occupant.Folder)
                    return Blocked(next, $"{next} is a {entry.Kind.Word()}, not a folder");
                at = next;
                continue;
            }

            // The link at the name is followed only where it is the player's; any other on the way, where it is the player's or root's.
            var isTheName = first == theName;
            byte[] words = [];
            if (isTheName && entry.Owner != user)
                return new(Way.AtName);
            if (!isTheName && entry.Owner != user && entry.Owner != 0)
                return new(Way.Turned, Link: next, Owner: entry.Owner);
            var error = ++links > MostLinks ? Unix.ELOOP : Unix.ReadLink(next, out words);
            if (error != Unix.NoError)
                return throughPlayers ? Blocked(next, Unix.Describe(error)) : new(Way.AtName);
            if (Unix.Text(words) is not { } target)
                return new(Way.Unnamed, Why: NotUtf8);
            throughPlayers |= isTheName;
            if (target.StartsWith('/'))
                at = "/";
            foreach (var step in Names(target).Reverse())
                left.AddFirst(step);
        }

        // The walk ended on a folder: the last name was a link to one, or "..".
        return throughPlayers ? Blocked(at, "it is a folder") : new(Way.AtName);
    }

    /// <summary>The full path of the file where the player's link at the name leads, a plain file or a free name; else null.</summary>
    public static string? End(string full) => Find(full) is { Way: Way.Through } landing ? landing.End : null;

    /// <summary>The names of a path in order, without those that change nothing.</summary>
    private static IEnumerable<string> Names(string path) => path.Split('/').Where(name => name is not ("" or "."));

    private static Landing Blocked(string end, string why) => new(Way.Blocked, End: end, Why: why);

    /// <summary>
    /// The end of the player's link: a plain file, or nothing, which a save makes anew, where the system reaches the same. A file is
    /// made anew only in a folder on the disk where it was seen: where that disk has gone, the folder that it was mounted on may be
    /// there, empty, and a file made there would be hidden once the disk is back.
    /// </summary>
    private static Landing Ended(string full, string end, Unix.Entry? found)
    {
        if (found is { Kind: not Occupant.File } other)
            return Blocked(end, $"it is a {other.Kind.Word()}");
        var reached = Unix.Inspect(full, out var system, followLinks: true);
        if (found is { } file ? reached != Unix.NoError || (system.Device, system.Inode) != (file.Device, file.Inode) : reached != Unix.ENOENT)
            return new(Way.Unnamed, Why: "which the system follows to another file than the one that its path names");
        var seen = Application.State<SeenDisks>().Devices;
        var folder = Unix.Inspect(Path.GetDirectoryName(end)!, out var above, followLinks: true) == Unix.NoError ? above.Device : (ulong?)null;
        if (found is not null && folder is { } device)
            seen[full] = device;
        else if (seen.TryGetValue(full, out var was) && folder != was)
            return Blocked(end, "the disk that held it is not there");
        return new(Way.Through, End: end);
    }

    /// <summary>The disk that the folder of each name's file was last seen on, where the player's link leads.</summary>
    private sealed class SeenDisks
    {
        public Dictionary<string, ulong> Devices { get; } = [];
    }
}

using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// Where a read or a write of a name in the data folder lands: the way to it is walked once, as the system walks it, name by name from
/// the root, each folder held as it is reached and each link's words read as the bytes they are and followed from the folder that the
/// link lies in. What is then done is done in the last folder held, so that nobody who renames a folder on the way meanwhile can turn
/// it elsewhere: it lands where the walk judged, or fails.
/// </summary>
/// <remarks>
/// A player may move a stored file elsewhere, to another disk or into a folder that another program copies, and leave a link of their
/// own at its name. A save then writes its draft beside the file where the link leads and renames it over that file: the link stays, and
/// the file is kept where the player put it, even once it has gone from there meanwhile. A link at the name that is not the player's is
/// replaced itself, and never read through.
///
/// Whoever owns a link may point it anywhere at any time, so a link of another user's anywhere on the way, at a later step from the
/// name or among the folders, would let that user lead a save over any file of the player's. Such a way is never read or written
/// through, and the start refuses it. Where fs.protected_symlinks is set, Linux itself follows a link in a sticky shared folder only for
/// the link's owner or the folder's, and elsewhere any; the game holds to its own rule whatever that setting: on the way to a file that it
/// reads or writes, it follows only the player's links and root's. On Windows every link is replaced.
/// </remarks>
internal static class PlayersLink
{
    /// <summary>As many links as Linux follows on the way to one name.</summary>
    private const int MostLinks = 40;

    /// <summary>How often a name that changes while it is looked at, a folder or a link put in its place, is looked at again.</summary>
    private const int Looks = 8;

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
        /// Where the game could not name the file as the system reaches it: the words of <see cref="Landing.Link"/> are not UTF-8 text, or
        /// what the system reaches is another file than the one that the words name (as a link in /proc may be). Nothing is written.
        /// </summary>
        Unnamed,
    }

    /// <summary>Where a walk ended, holding the folder that what lands there is done in.</summary>
    /// <param name="End">Through and Blocked: the full path of the file, with no link on it. AtName: the name's full path.</param>
    /// <param name="Link">Turned: the full path of the link, with no link before it. Unnamed: the link whose words cannot be named, if one.</param>
    /// <param name="Owner">Turned: the link's owner.</param>
    /// <param name="Why">Blocked: why no file can be written at the end. Unnamed: why the file cannot be named, as a line goes on after the link.</param>
    /// <param name="Error">Blocked: the system's error where the way could not be walked on, as ENOENT for a name not there; 0 where the end is no file.</param>
    public sealed record Landing(Way Way, string? End = null, string? Link = null, uint Owner = 0, string? Why = null, int Error = 0) : IDisposable
    {
        private bool taken;

        /// <summary>
        /// AtName and Through: the folder held where <see cref="Name"/> lies, which was the last folder on the way; null where the way
        /// stopped before it, as at a folder that is not there yet, or on Windows.
        /// </summary>
        public SafeFileHandle? Folder { get; init; }

        /// <summary>The name in <see cref="Folder"/> that the walk ended on.</summary>
        public string Name { get; init; } = "";

        /// <summary>What lay at <see cref="Name"/> as the walk looked, a link not followed; null where nothing did.</summary>
        public Unix.Entry? Found { get; init; }

        public bool KeepsLink => Way is Way.Through or Way.Blocked;

        /// <summary>Whether the walk reached the folder of the name, and holds it.</summary>
        public bool Holds => Folder is not null;

        /// <summary>Gives the folder held to the caller, who disposes of it then; the landing no longer does.</summary>
        public SafeFileHandle Take()
        {
            taken = true;
            return Folder ?? throw new InvalidOperationException("The walk holds no folder.");
        }

        public void Dispose()
        {
            if (!taken)
                Folder?.Dispose();
        }
    }

    /// <summary>
    /// Asked of each name on a folder's way, among the names of the path given, where no folder is: nothing, something else, or a link
    /// that leads to no folder (<paramref name="found"/>, as the walk saw it), or a name that could not be looked at (<paramref name="error"/>).
    /// It may make a folder there, in the folder held, having set aside what lay there, and answers whether the name is to be looked at
    /// again; else the walk stops there. It may refuse instead.
    /// </summary>
    /// <param name="index">Which of the names of the path given it is, from 0; see <see cref="Depth"/>.</param>
    public delegate bool FolderMaker(SafeFileHandle folder, string name, string path, int error, Unix.Entry? found, int index);

    /// <summary>How many names a full path has, which is the index of the first name below it.</summary>
    public static int Depth(string full) => Names(full).Count();

    /// <summary>Where a write of the name lands. A name whose way cannot be walked lands on itself, and the write fails on its own.</summary>
    /// <param name="full">The name's full path, made of the data folder's path and a name in it.</param>
    /// <param name="folder">
    /// Whether the path is of the data folder itself, every name on it a folder's: then only a link of another user's on the way counts
    /// (<see cref="Way.Turned"/>), and the folder's own link is one on the way to each name in it.
    /// </param>
    /// <param name="followsTheName">Whether the player's link at the name is followed; a mend over damage replaces the link itself.</param>
    public static Landing Find(string full, bool folder = false, bool followsTheName = true)
    {
        if (OperatingSystem.IsWindows() || Walker.FromRoot() is not { } walker)
            return new(Way.AtName, End: full);
        using (walker)
            return Walk(walker, full, folder, followsTheName, make: null);
    }

    /// <summary>
    /// Walks a folder's way, every name on it a folder's, and holds the folder itself: the landing's <see cref="Landing.Folder"/> is the
    /// folder, and its <see cref="Landing.Name"/> is ".". Where a name holds no folder, <paramref name="make"/> is asked; a way that it
    /// does not mend lands nowhere, holding nothing. A link of another user's on the way is <see cref="Way.Turned"/>, as for a name.
    /// </summary>
    public static Landing Hold(string full, FolderMaker make)
    {
        if (OperatingSystem.IsWindows() || Walker.FromRoot() is not { } walker)
            return new(Way.AtName, End: full);
        using (walker)
            return Walk(walker, full, folder: true, followsTheName: true, make);
    }

    private static Landing Walk(Walker walker, string full, bool folder, bool followsTheName, FolderMaker? make)
    {
        var user = Unix.EffectiveUser;
        var left = new LinkedList<(string Name, int Given)>(Names(full).Select((name, index) => (name, index)));
        var theName = folder ? null : left.Last;
        var (links, throughPlayers, changes) = (0, false, 0);
        while (left.First is { } first)
        {
            left.RemoveFirst();
            var ((name, given), last) = (first.Value, left.Count == 0);
            if (name == "..")
            {
                if (walker.Up() is not Unix.NoError and var up)
                    return throughPlayers ? Blocked(walker.At, up) : new(Way.AtName, End: full);
                continue;
            }
            var next = Path.Join(walker.At, name);
            var looked = Unix.Look(walker.Folder, name, out var entry, out var held, out var words);
            if (looked == Unix.Changed && ++changes < Looks)
            {
                left.AddFirst(first);
                continue;
            }

            // A folder's way: where no folder is, the maker may make one.
            if (make is not null && !(looked == Unix.NoError && entry.Kind == Occupant.Folder) && !LeadsToFolder(walker.Folder, name, looked, entry))
            {
                held?.Dispose();
                if (given >= 0 && make(walker.Folder, name, next, looked, looked == Unix.NoError ? entry : null, given) && ++changes < Looks)
                {
                    left.AddFirst(first);
                    continue;
                }
                return new(Way.AtName, End: full);
            }
            if (looked != Unix.NoError || entry.Kind != Occupant.Link)
            {
                if (make is null && !throughPlayers && (last || looked != Unix.NoError || entry.Kind != Occupant.Folder))
                {
                    held?.Dispose();
                    return At(walker, full, name, last, looked == Unix.NoError ? entry : null);
                }
                if (make is null && last && looked is Unix.NoError or Unix.ENOENT)
                {
                    held?.Dispose();
                    return Ended(full, next, looked == Unix.NoError ? entry : null, walker, name);
                }
                if (looked != Unix.NoError)
                    return Blocked(next, looked);
                if (entry.Kind != Occupant.Folder)
                    return Blocked(next, $"{next} is a {entry.Kind.Word()}, not a folder", Unix.ENOTDIR);
                walker.Enter(held!, next);
                changes = 0;
                continue;
            }

            // The link at the name is followed only where it is the player's; any other on the way, where it is the player's or root's.
            var isTheName = first == theName;
            if (isTheName && (entry.Owner != user || !followsTheName))
                return At(walker, full, name, last, entry);
            if (!isTheName && entry.Owner != user && entry.Owner != 0)
                return new(Way.Turned, Link: next, Owner: entry.Owner);
            if (++links > MostLinks)
                return throughPlayers ? Blocked(next, Unix.ELOOP) : new(Way.AtName, End: full);
            if (Unix.Text(words!) is not { } target)
                return new(Way.Unnamed, Link: next, Why: NotUtf8);
            throughPlayers |= isTheName;
            if (target.StartsWith('/') && walker.ToRoot() is not Unix.NoError and var rooted)
                return throughPlayers ? Blocked(next, rooted) : new(Way.AtName, End: full);
            foreach (var step in Names(target).Reverse())
                left.AddFirst((step, -1));
        }

        // The walk ended on a folder: a folder's own way, or a name whose last link leads to a folder, or "..".
        if (make is not null)
            return new(Way.AtName, End: full) { Folder = walker.Take(), Name = "." };
        return throughPlayers ? Blocked(walker.At, "it is a folder") : new(Way.AtName, End: full);
    }

    /// <summary>Whether a link at a name leads to a folder, as the system follows it from the folder held.</summary>
    private static bool LeadsToFolder(SafeFileHandle folder, string name, int looked, Unix.Entry entry) =>
        looked == Unix.NoError && entry.Kind == Occupant.Link && Unix.InspectAt(folder, name, out var reached, followLinks: true) == Unix.NoError
        && reached.Kind == Occupant.Folder;

    /// <summary>
    /// The data folder's full path as the system reaches it from the path given: where a ".." follows a link, it leads up from where the
    /// link leads, not from the link, and the names before it give way to the path of the folder that it leads up to. A relative path is
    /// taken from the working folder. The way is walked as a save's is, and refused as a save's would be: a link of another user's on it,
    /// or one whose words are not UTF-8 text; and a ".." after a name that leads to no folder, where the system reaches nothing. Nothing
    /// is made: a folder not there yet is made later, where the names say.
    /// </summary>
    /// <param name="given">The path as given.</param>
    /// <param name="working">The working folder's full path, which a relative path is taken from.</param>
    /// <exception cref="StartupException">The way may not be taken, or a ".." on it leads up from nothing.</exception>
    public static string Spell(string given, string working)
    {
        var asGiven = Trimmed(Path.GetFullPath(given.StartsWith('/') ? given : working.TrimEnd('/') + "/" + given));
        if (!given.Split('/').Contains(".."))
            return asGiven;
        var start = given.StartsWith('/') ? Walker.FromRoot() : Walker.FromWorkingFolder(working);
        if (start is not { } walker)
            return asGiven;
        using (walker)
        {
            var user = Unix.EffectiveUser;
            var spelled = given.StartsWith('/') ? "/" : working;
            var left = new LinkedList<(string Name, bool Given)>(given.Split('/').Where(name => name is not ("" or ".")).Select(name => (name, true)));
            var (links, changes, broken) = (0, 0, Unix.NoError);
            string? brokenAt = null;
            while (left.First is { } first)
            {
                left.RemoveFirst();
                var (name, isGiven) = first.Value;
                if (name == ".." && broken != Unix.NoError)
                    throw ProgressRefusal.UpFromNothing(asGiven, brokenAt!, broken);
                if (name == "..")
                {
                    if (walker.Up() is not Unix.NoError and var up)
                        throw ProgressRefusal.UpFromNothing(asGiven, walker.At, up);
                    if (isGiven)
                        spelled = walker.At;
                    continue;
                }
                var next = Path.Join(walker.At, name);
                (Unix.Entry entry, SafeFileHandle? held, byte[]? words) = (default, null, null);
                var looked = broken == Unix.NoError ? Unix.Look(walker.Folder, name, out entry, out held, out words) : broken;
                if (looked == Unix.Changed && ++changes < Looks)
                {
                    left.AddFirst(first);
                    continue;
                }
                if (isGiven)
                    spelled = Path.Join(spelled, name);
                if (broken != Unix.NoError)
                    continue;
                if (looked == Unix.NoError && entry.Kind == Occupant.Folder)
                {
                    walker.Enter(held!, next);
                    changes = 0;
                    continue;
                }
                if (looked != Unix.NoError || entry.Kind != Occupant.Link)
                {
                    (broken, brokenAt) = (looked != Unix.NoError ? looked : Unix.ENOTDIR, spelled);
                    continue;
                }
                if (entry.Owner != user && entry.Owner != 0)
                    throw ProgressRefusal.Turned(asGiven, null, next, entry.Owner);
                if (++links > MostLinks)
                {
                    (broken, brokenAt) = (Unix.ELOOP, spelled);
                    continue;
                }
                if (Unix.Text(words!) is not { } target)
                    throw ProgressRefusal.LinkedUnnamed(asGiven, next, NotUtf8);
                if (target.StartsWith('/') && walker.ToRoot() is not Unix.NoError and var rooted)
                    (broken, brokenAt) = (rooted, spelled);
                foreach (var step in Names(target).Reverse())
                    left.AddFirst((step, false));
            }
            return Trimmed(spelled);
        }

        static string Trimmed(string path) => path.Length > 1 ? path.TrimEnd('/') is { Length: > 0 } trimmed ? trimmed : "/" : path;
    }

    /// <summary>The name itself, in the folder held; a walk that stopped short of its folder holds none.</summary>
    private static Landing At(Walker walker, string full, string name, bool last, Unix.Entry? found) => last
        ? new(Way.AtName, End: full) { Folder = walker.Take(), Name = name, Found = found }
        : new(Way.AtName, End: full);

    /// <summary>
    /// The names of a path in order, without those that change nothing. A path that ends in "/" names a folder, as the system reads it:
    /// its last name is followed by ".", which only a folder has.
    /// </summary>
    private static IEnumerable<string> Names(string path)
    {
        var names = path.Split('/').Where(name => name is not ("" or ".")).ToList();
        if (names.Count > 0 && path.EndsWith('/'))
            names.Add(".");
        return names;
    }

    private static Landing Blocked(string end, string why, int error = 0) => new(Way.Blocked, End: end, Why: why, Error: error);

    private static Landing Blocked(string end, int error) =>
        Blocked(end, error == Unix.Changed ? "it keeps changing" : Unix.Describe(error), error);

    /// <summary>
    /// The end of the player's link: a plain file, or nothing, which a save makes anew, where the system reaches the same. A file is
    /// made anew only in a folder on the disk where it was seen: where that disk has gone, the folder that it was mounted on may be
    /// there, empty, and a file made there would be hidden once the disk is back.
    /// </summary>
    private static Landing Ended(string full, string end, Unix.Entry? found, Walker walker, string name)
    {
        if (found is { Kind: not Occupant.File } other)
            return Blocked(end, $"it is a {other.Kind.Word()}");
        var reached = Unix.Inspect(full, out var system, followLinks: true);
        if (found is { } file ? reached != Unix.NoError || (system.Device, system.Inode) != (file.Device, file.Inode) : reached != Unix.ENOENT)
            return new(Way.Unnamed, Why: "which the system follows to another file than the one that its path names");
        var seen = Application.State<SeenDisks>().Devices;
        var folder = Unix.Inspect(walker.Folder, out var above) == Unix.NoError ? above.Device : (ulong?)null;
        if (found is not null && folder is { } device)
            seen[full] = device;
        else if (seen.TryGetValue(full, out var was) && folder != was)
            return Blocked(end, "the disk that held it is not there", Unix.ENOENT);
        return new(Way.Through, End: end) { Folder = walker.Take(), Name = name, Found = found };
    }

    /// <summary>The folder that a walk has reached, held, with its full path as the names that led to it spell it, links followed.</summary>
    private sealed class Walker : IDisposable
    {
        private SafeFileHandle? folder;

        private Walker(SafeFileHandle root) => folder = root;

        public SafeFileHandle Folder => folder ?? throw new ObjectDisposedException(nameof(Walker));

        public string At { get; private set; } = "/";

        /// <summary>The working folder, held as it is, under its full path.</summary>
        public static Walker? FromWorkingFolder(string working)
        {
            if (Unix.HoldFolder(".", out var here) == Unix.NoError)
                return new Walker(here) { At = working };
            here.Dispose();
            return null;
        }

        public static Walker? FromRoot()
        {
            if (Unix.HoldRoot(out var root) == Unix.NoError)
                return new Walker(root);
            root.Dispose();
            return null;
        }

        /// <summary>Goes on into a folder held at a name in the one held now.</summary>
        public void Enter(SafeFileHandle held, string path)
        {
            folder?.Dispose();
            (folder, At) = (held, path);
        }

        /// <summary>Goes up to the folder above, as the system does from the folder held, whatever the names that led to it.</summary>
        public int Up()
        {
            var error = Unix.HoldFolder(Folder, "..", out var above);
            if (error != Unix.NoError)
            {
                above.Dispose();
                return error;
            }
            Enter(above, Path.GetDirectoryName(At) ?? "/");
            return Unix.NoError;
        }

        public int ToRoot()
        {
            var error = Unix.HoldRoot(out var root);
            if (error != Unix.NoError)
            {
                root.Dispose();
                return error;
            }
            Enter(root, "/");
            return Unix.NoError;
        }

        /// <summary>Gives the folder held to the caller, who then disposes of it.</summary>
        public SafeFileHandle Take()
        {
            var taken = Folder;
            folder = null;
            return taken;
        }

        public void Dispose() => folder?.Dispose();
    }

    /// <summary>The disk that the folder of each name's file was last seen on, where the player's link leads.</summary>
    private sealed class SeenDisks
    {
        public Dictionary<string, ulong> Devices { get; } = [];
    }
}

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

    /// <summary>Asked of each name on a folder's way, among the names of the path given, where no folder is (see <see cref="Walker.Rules"/>).</summary>
    public delegate bool FolderMaker(Walker.Step step);

    /// <summary>
    /// Where a write of a name in the data folder lands, walked from the data folder as the run holds it. A name whose way cannot be walked
    /// lands on itself, holding nothing, and the write fails on its own.
    /// </summary>
    /// <param name="full">The name's full path, made of the data folder's path and a name in it.</param>
    /// <param name="followsTheName">Whether the player's link at the name is followed; a mend over damage replaces the link itself.</param>
    public static Landing Find(string full, bool followsTheName = true)
    {
        if (OperatingSystem.IsWindows() || FromDataFolder() is not { } walker)
            return new(Way.AtName, End: full);
        using (walker)
        {
            var names = Inside(full);
            return walker.Walk(names, new Walker.Rules(full, Make: null, followsTheName, (at, end, found, name) => Ended(full, names, end, found, at, name)));
        }
    }

    /// <summary>
    /// Walks the way to a folder inside the data folder, from the data folder as the run holds it, and holds the folder itself: the
    /// landing's <see cref="Landing.Folder"/> is the folder, and its <see cref="Landing.Name"/> is ".". Where a name holds no folder,
    /// <paramref name="make"/> is asked; a way that it does not mend lands nowhere, holding nothing. A link of another user's on the way
    /// is <see cref="Way.Turned"/>, as for a name.
    /// </summary>
    /// <param name="full">The folder's full path, inside the data folder; the data folder itself holds it again.</param>
    public static Landing Hold(string full, FolderMaker make)
    {
        if (OperatingSystem.IsWindows() || FromDataFolder() is not { } walker)
            return new(Way.AtName, End: full);
        using (walker)
            return walker.Walk(Inside(full), new Walker.Rules(full, make, FollowsTheName: true));
    }

    /// <summary>
    /// The run's one walk from the root: the data folder's way as given, from the root or, for a relative path, from the working folder,
    /// each name made where <paramref name="make"/> makes it. Where a ".." follows a link, it leads up from where the link led, as the
    /// system walks it, and the landing's <see cref="Landing.End"/> spells the folder so: the names before it give way to the path of
    /// the folder that it leads up to. A link of another user's on the way lands <see cref="Way.Turned"/>, one whose words are not UTF-8
    /// text <see cref="Way.Unnamed"/>.
    /// </summary>
    /// <param name="given">The path as given.</param>
    /// <param name="asGiven">Its full path, with no ".." resolved, which a way that cannot be walked lands on.</param>
    /// <param name="working">The working folder's full path, which a relative path is taken from.</param>
    /// <returns>The data folder, held, unless the way could not be walked to it.</returns>
    public static Landing HoldRoot(string given, string asGiven, string working, FolderMaker make)
    {
        if ((given.StartsWith('/') ? Walker.FromRoot() : Walker.FromWorkingFolder(working)) is not { } walker)
            return new(Way.AtName, End: asGiven);
        using (walker)
            return walker.Walk(Walker.Names(given), new Walker.Rules(asGiven, make, FollowsTheName: true));
    }

    /// <summary>A walk that starts in the data folder as the run holds it; null where the run holds none, as on Windows.</summary>
    private static Walker? FromDataFolder() => DataFolder.Held is { } held ? Walker.From(held, DataFolder.Root) : null;

    /// <summary>The names of a full path in the data folder below the data folder's own.</summary>
    /// <exception cref="ArgumentException">The path is not inside the data folder.</exception>
    private static List<string> Inside(string full)
    {
        var root = DataFolder.Root;
        var prefix = root.EndsWith('/') ? root : root + "/";
        if (!full.StartsWith(prefix, StringComparison.Ordinal) && full != root)
            throw new ArgumentException($"{full} is not inside the data folder.", nameof(full));
        return Walker.Names(full == root ? "" : full[prefix.Length..] + (full.EndsWith('/') ? "/" : ""));
    }

    /// <summary>
    /// The end of the player's link: a plain file, or nothing, which a save makes anew, where the system reaches the same from the data
    /// folder held. A file is made anew only in a folder on the disk where it was seen: where that disk has gone, the folder that it was
    /// mounted on may be there, empty, and a file made there would be hidden once the disk is back.
    /// </summary>
    private static Landing Ended(string full, List<string> names, string end, Unix.Entry? found, Walker walker, string name)
    {
        if (found is { Kind: not Occupant.File } other)
            return Blocked(end, $"it is a {other.Kind.Word()}");
        var reached = Unix.InspectAt(DataFolder.Held!, string.Join('/', names), out var system, followLinks: true);
        if (found is { } file ? reached != Unix.NoError || system.Identity != file.Identity : reached != Unix.ENOENT)
            return new(Way.Unnamed, Why: "which the system follows to another file than the one that its path names");
        var seen = Application.State<SeenDisks>().Devices;
        var folder = Unix.Inspect(walker.Folder, out var above) == Unix.NoError ? above.Device : (ulong?)null;
        if (found is not null && folder is { } device)
            seen[full] = device;
        else if (seen.TryGetValue(full, out var was) && folder != was)
            return Blocked(end, "the disk that held it is not there", Unix.ENOENT);
        return new(Way.Through, End: end) { Folder = walker.Take(), Name = name, Found = found };
    }

    /// <summary>The player's link leads where no file can be written now, and why.</summary>
    public static Landing Blocked(string end, string why, int error = 0) => new(Way.Blocked, End: end, Why: why, Error: error);

    /// <summary>The disk that the folder of each name's file was last seen on, where the player's link leads.</summary>
    private sealed class SeenDisks
    {
        public Dictionary<string, ulong> Devices { get; } = [];
    }
}

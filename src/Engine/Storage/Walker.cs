using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The one walk of a way, name by name, as the system walks it: each folder is held as it is reached, each link's words are read from the
/// very link looked at, as the bytes that they are, and followed from the folder that the link lies in, and ".." goes up from the folder
/// held, whatever the names that led to it. A run walks from the root once, to its data folder (see <see cref="PlayersLink.HoldRoot"/>);
/// every later walk starts in the data folder as the run holds it, so that nobody who renames a folder above it can turn a read or a
/// write elsewhere.
/// </summary>
/// <remarks>
/// On the way to a name, a link is followed only where it is the player's or root's; at the name itself, only where it is the player's
/// and the walk is to follow it (see <see cref="PlayersLink"/> for why).
/// </remarks>
internal sealed class Walker : IDisposable
{
    /// <summary>As many links as Linux follows on the way to one name.</summary>
    private const int MostLinks = 40;

    /// <summary>How often a name that changes while it is looked at, a folder or a link put in its place, is looked at again.</summary>
    private const int Looks = 8;

    private SafeFileHandle? folder;

    private Walker(SafeFileHandle start, string at) => (folder, At) = (start, at);

    public SafeFileHandle Folder => folder ?? throw new ObjectDisposedException(nameof(Walker));

    /// <summary>The folder held, as the names that led to it spell it, links followed.</summary>
    public string At { get; private set; }

    public static Walker? FromRoot() => Held(Unix.HoldRoot(out var root), root, "/");

    /// <summary>The working folder, held as it is, under its full path.</summary>
    public static Walker? FromWorkingFolder(string working) => Held(Unix.HoldFolder(".", out var here), here, working);

    /// <summary>A folder that the caller holds, such as the run's data folder, which stays the caller's.</summary>
    public static Walker? From(SafeFileHandle held, string at) => Held(Unix.Duplicate(held, out var copy), copy, at);

    /// <summary>
    /// Walks the names from the folder held and ends where they lead (see <see cref="Step"/> for what it is asked on the way).
    /// </summary>
    /// <param name="names">The names in order, from <see cref="Names"/>: those of the path given, which the steps count from 0.</param>
    /// <param name="rules">What the walk is for: to a name, or to a folder that it holds, making what is missing.</param>
    /// <returns>Where it ended, and what lay there; see <see cref="PlayersLink.Way"/>.</returns>
    public PlayersLink.Landing Walk(IReadOnlyList<string> names, Rules rules)
    {
        var user = Unix.EffectiveUser;
        var left = new LinkedList<(string Name, int Given)>(names.Select((name, index) => (name, index)));
        var theName = rules.Make is null ? left.Last : null;
        var (links, throughPlayers, changes, spelled) = (0, false, 0, At);
        while (left.First is { } first)
        {
            left.RemoveFirst();
            var ((name, given), last) = (first.Value, left.Count == 0);
            if (name == "..")
            {
                if (Up() is not Unix.NoError and var up)
                    return throughPlayers ? Blocked(At, up) : rules.Nowhere();
                spelled = given >= 0 ? At : spelled;
                continue;
            }
            var next = Path.Join(At, name);
            var looked = Unix.Look(Folder, name, out var entry, out var held, out var words, () => DataFolder.Acting($"read the words of {next}"));
            if (looked == Unix.Changed && ++changes < Looks)
            {
                left.AddFirst(first);
                continue;
            }
            var found = looked == Unix.NoError ? entry : (Unix.Entry?)null;
            var spelledHere = given >= 0 && name != "." ? Path.Join(spelled, name) : spelled;

            // The link at the name is followed only where it is the player's; any other on the way, where it is the player's or root's.
            // Either is judged before a maker is asked of its name.
            var isLink = looked == Unix.NoError && entry.Kind == Occupant.Link;
            var isTheName = first == theName;
            var followed = isLink && !(isTheName && (entry.Owner != user || !rules.FollowsTheName));
            if (followed && !isTheName && entry.Owner != user && entry.Owner != 0)
                return new(PlayersLink.Way.Turned, Link: next, Owner: entry.Owner);
            if (followed && Unix.Text(words!) is null)
                return new(PlayersLink.Way.Unnamed, Link: next, Why: PlayersLink.NotUtf8);

            // A folder's way: where no folder is, the maker may make one.
            if (rules.Make is { } make && !(looked == Unix.NoError && entry.Kind == Occupant.Folder) && !LeadsToFolder(name, looked, entry))
            {
                held?.Dispose();
                if (given >= 0 && make(new Step(Folder, name, next, spelledHere, looked, found, given, names.Skip(given + 1).ToList()))
                    && ++changes < Looks)
                {
                    left.AddFirst(first);
                    continue;
                }
                return rules.Nowhere();
            }
            spelled = spelledHere;
            if (!isLink)
            {
                if (rules.Make is null && !throughPlayers && (last || looked != Unix.NoError || entry.Kind != Occupant.Folder))
                {
                    held?.Dispose();
                    return last ? rules.At(Take(), name, found) : rules.Nowhere();
                }
                if (rules.Make is null && last && looked is Unix.NoError or Unix.ENOENT)
                {
                    held?.Dispose();
                    return rules.Ended!(this, next, found, name);
                }
                if (looked != Unix.NoError)
                    return Blocked(next, looked);
                if (entry.Kind != Occupant.Folder)
                    return PlayersLink.Blocked(next, $"{next} is a {entry.Kind.Word()}, not a folder", Unix.ENOTDIR);
                Enter(held!, next);
                changes = 0;
                continue;
            }

            if (!followed)
                return rules.At(Take(), name, entry);
            if (++links > MostLinks)
                return throughPlayers ? Blocked(next, Unix.ELOOP) : rules.Nowhere();
            var target = Unix.Text(words!)!;
            throughPlayers |= isTheName;
            if (target.StartsWith('/') && ToRoot() is not Unix.NoError and var rooted)
                return throughPlayers ? Blocked(next, rooted) : rules.Nowhere();
            foreach (var word in Enumerable.Reverse(Names(target)))
                left.AddFirst((word, -1));
        }

        // The walk ended on a folder: a folder's own way, or a name whose last link leads to a folder, or "..".
        if (rules.Make is not null)
            return new(PlayersLink.Way.AtName, End: Trimmed(spelled)) { Folder = Take(), Name = "." };
        return throughPlayers ? PlayersLink.Blocked(At, "it is a folder") : rules.Nowhere();
    }

    /// <summary>
    /// The names of a path in order, without those that change nothing. A path that ends in "/" names a folder, as the system reads it:
    /// its last name is followed by ".", which only a folder has.
    /// </summary>
    public static List<string> Names(string path)
    {
        var names = path.Split('/').Where(name => name is not ("" or ".")).ToList();
        if (names.Count > 0 && path.EndsWith('/'))
            names.Add(".");
        return names;
    }

    /// <summary>Gives the folder held to the caller, who then disposes of it.</summary>
    public SafeFileHandle Take()
    {
        var taken = Folder;
        folder = null;
        return taken;
    }

    public void Dispose() => folder?.Dispose();

    private static Walker? Held(int error, SafeFileHandle handle, string at)
    {
        if (error == Unix.NoError)
            return new Walker(handle, at);
        handle.Dispose();
        return null;
    }

    private static string Trimmed(string path) => path.Length > 1 && path.TrimEnd('/') is { Length: > 0 } trimmed ? trimmed : "/";

    private static PlayersLink.Landing Blocked(string end, int error) =>
        PlayersLink.Blocked(end, error == Unix.Changed ? "it keeps changing" : Unix.Describe(error), error);

    /// <summary>Whether a link at a name leads to a folder, as the system follows it from the folder held.</summary>
    private bool LeadsToFolder(string name, int looked, Unix.Entry entry) =>
        looked == Unix.NoError && entry.Kind == Occupant.Link && Unix.InspectAt(Folder, name, out var reached, followLinks: true) == Unix.NoError
        && reached.Kind == Occupant.Folder;

    /// <summary>Goes on into a folder held at a name in the one held now.</summary>
    private void Enter(SafeFileHandle held, string path)
    {
        folder?.Dispose();
        (folder, At) = (held, path);
    }

    /// <summary>Goes up to the folder above, as the system does from the folder held.</summary>
    private int Up()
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

    private int ToRoot()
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

    /// <summary>A name of the path given that holds no folder, on a folder's way, as the maker is asked of it.</summary>
    /// <param name="Folder">The folder held, in which the name lies and in which a folder is made.</param>
    /// <param name="Path">The name's full path as the walk has followed links to it.</param>
    /// <param name="Spelled">The name's full path as the names given spell it, where a ".." leads up from where a link led.</param>
    /// <param name="Error">What looking at the name failed with; 0 where something lies there.</param>
    /// <param name="Found">What lies there, a link not followed, as the walk saw it.</param>
    /// <param name="Index">Which of the names given it is, from 0.</param>
    /// <param name="Rest">The names given after it.</param>
    public sealed record Step(SafeFileHandle Folder, string Name, string Path, string Spelled, int Error, Unix.Entry? Found, int Index,
        IReadOnlyList<string> Rest);

    /// <summary>What a walk is for, and how it ends where its rules say.</summary>
    /// <param name="Full">The full path walked to, as a landing on the name itself, or nowhere, names it.</param>
    /// <param name="Make">
    /// On a folder's way, asked of each name given that holds no folder: it may make one there, in the folder held, having set aside
    /// what lay there, and answers whether the name is to be looked at again; else the walk lands nowhere. It may refuse instead. Null on
    /// the way to a name.
    /// </param>
    /// <param name="FollowsTheName">Whether the player's link at the name is followed; a mend over damage replaces the link itself.</param>
    /// <param name="Ended">
    /// On the way to a name, the landing where the player's link at the name ends, on a file or on nothing; a folder's way never ends so.
    /// </param>
    public sealed record Rules(string Full, PlayersLink.FolderMaker? Make, bool FollowsTheName,
        Func<Walker, string, Unix.Entry?, string, PlayersLink.Landing>? Ended = null)
    {
        /// <summary>The landing on the name itself, in the folder held, with what lies there.</summary>
        public PlayersLink.Landing At(SafeFileHandle folder, string name, Unix.Entry? found) =>
            new(PlayersLink.Way.AtName, End: Full) { Folder = folder, Name = name, Found = found };

        /// <summary>The landing of a way that could not be walked to its end, holding nothing.</summary>
        public PlayersLink.Landing Nowhere() => new(PlayersLink.Way.AtName, End: Full);
    }
}

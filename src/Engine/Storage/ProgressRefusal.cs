using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// The one line of a run that cannot keep or read its progress, for its data folder, a folder above it or a stored file in it. It names
/// the cause as the system told it, on the name where it was told, and advises only what is safe: no folder is ever to be changed but the
/// data folder itself or one of the player's own, and each line offers another folder.
/// </summary>
internal static class ProgressRefusal
{
    /// <summary>True whether or not the player named the folder: a folder named is the one that failed, so another is meant.</summary>
    public const string Elsewhere = "pass another folder with --data-dir to keep the progress there";

    /// <summary>The same, as a sentence of its own.</summary>
    public static string ElsewhereAlone => Capitalised(Elsewhere) + ".";

    /// <summary>
    /// The advice to take away a flag that keeps anyone from replacing a file (see <see cref="Unix.Entry.Flag"/>): on Linux only root may
    /// clear either; on macOS the owner may clear its own.
    /// </summary>
    private static string FlagAdvice(string flag)
    {
        var change = flag == "immutable" ? "make it mutable" : "take that flag away";
        return OperatingSystem.IsLinux() && Unix.EffectiveUser != 0 ? $"Only root can {change}; or {Elsewhere}" : $"{Capitalised(change)}, or {Elsewhere}";
    }

    public static StartupException CannotKeep(string root, string why) => new($"Keltrava cannot keep its progress in {root}: {why}");

    public static StartupException CannotRead(string root, string why) => new($"Keltrava cannot read its progress in {root}: {why}");

    /// <summary>
    /// A write in the data folder, or in the folder that it is to be made in, failed with the error. Only the data folder, or a folder of
    /// the player's own, is to be changed: of another's, such as a folder of the system's, the owner is named, and another folder offered.
    /// </summary>
    /// <param name="held">The folder, held as the walk reached it, which is what is looked at to say why.</param>
    public static StartupException Unwritable(string root, string folder, SafeFileHandle held, int error)
    {
        var (state, advice, owner, immutable) = WhyUnwritable(held, error);
        if (owner is not null && (folder != root || error == Unix.EACCES && !immutable))
            state = $"is {owner}'s and {state}";
        if (folder == root)
            return CannotKeep(root, $"it {state}. {advice}.");
        return CannotKeep(root, $"{folder} {state}, so the folder cannot be made there. {(owner is null ? advice : Capitalised(Elsewhere))}.");
    }

    /// <summary>
    /// The data folder is not there, and making it in the folder above failed with the error. A folder that takes no new name is told of
    /// as <see cref="Unwritable"/> tells it; any other error is the making's own, and says nothing of the folder above, which is there:
    /// a process's folder in /proc, say, makes no name in itself.
    /// </summary>
    public static StartupException NotMade(string root, string above, SafeFileHandle held, int error) => error is Unix.EACCES or Unix.EPERM or Unix.EROFS
        ? Unwritable(root, above, held, error)
        : CannotKeep(root, $"it cannot be made in {above} ({Unix.Describe(error)}). {ElsewhereAlone}");

    /// <summary>The default data folder is made from the home, and the user has none, so the player is to name a folder.</summary>
    /// <param name="user">The user's name, or its number where the system has no record of it.</param>
    public static StartupException NoHome(string root, string user) =>
        CannotKeep(root, $"it is made from the home, and {user} has none, neither in HOME nor in the system's record of the user. {ElsewhereAlone}");

    /// <summary>
    /// A stored file is a link of the player's, which each save writes through, and the folder of the file that it leads to takes no
    /// new file: the save's draft is made there.
    /// </summary>
    /// <param name="held">That folder, held as the walk reached it.</param>
    public static StartupException LinkedFolderUnwritable(string root, string file, string folder, SafeFileHandle held, int error)
    {
        var (state, advice, owner, immutable) = WhyUnwritable(held, error);
        if (owner is not null && error == Unix.EACCES && !immutable)
            state = $"is {owner}'s and {state}";
        return CannotKeep(root, $"{LinkTo(file)}whose folder {folder} {state}, so it cannot be replaced. {advice}.");
    }

    /// <summary>The same, where the folder takes new files and lets none of them replace another.</summary>
    public static StartupException LinkedFolderAppendOnly(string root, string file, string folder) =>
        CannotKeep(root, $"{LinkTo(file)}whose folder {folder} is append-only, so it cannot be replaced. {FlagAdvice("append-only")}.");

    /// <summary>
    /// A stored file is a link of the player's to a file that cannot be named as the system reaches it, so no save reaches it.
    /// </summary>
    /// <param name="why">Why, as the line goes on after the link: its path is not UTF-8 text, or the system follows it elsewhere.</param>
    public static StartupException LinkedUnnamed(string root, string file, string why) =>
        CannotKeep(root, $"{LinkTo(file)}{why}, so no save could reach it. " +
            $"{(why == PlayersLink.NotUtf8 ? "Give it a name in UTF-8" : "Link it to the file itself")}, or {Elsewhere}.");

    /// <summary>
    /// A stored file's way leads through another user's link, at a step after the name or among the folders: its owner could point it
    /// at any file of the player's, so no save goes through it.
    /// </summary>
    /// <param name="file">The stored file, or null where the link is on the way to the data folder itself.</param>
    public static StartupException Turned(string root, string? file, string link, uint owner) => CannotKeep(root,
        $"{(file is null ? "its path" : file)} leads through {link}, a link of {Unix.UserName(owner)}'s, which could lead a save to any file. " +
        $"Only {Unix.UserName(owner)} can take it away; or {Elsewhere}.");

    /// <summary>
    /// A ".." in the data folder's path that follows a name where no folder is: nothing, a file, or a link that leads to neither. The
    /// system reaches nothing there, and neither does the game.
    /// </summary>
    /// <param name="at">The name after which the ".." comes, as the links before it lead.</param>
    public static StartupException UpFromNothing(string root, string at, int error) =>
        CannotKeep(root, $"\"..\" in its path comes after {at}, which is no folder ({(error == Unix.Changed ? "it keeps changing" : Unix.Describe(error))}). {ElsewhereAlone}");

    /// <summary>A data folder to which files may be added, but in which none may be replaced, as every save replaces one.</summary>
    public static StartupException AppendOnly(string root) =>
        CannotKeep(root, $"it is append-only, so no file in it can be replaced. {FlagAdvice("append-only")}.");

    /// <summary>A file that the run must read at its start is there, and may not be read.</summary>
    public static StartupException Unreadable(string root, string file, uint? owner) =>
        CannotRead(root, owner is { } user && user != Unix.EffectiveUser && Unix.UserName(user) is var name
            ? $"{file} is {name}'s and may not be read. Only {name} can let it be read; or {Elsewhere}."
            : $"{file} may not be read. Let it be read, or {Elsewhere}.");

    /// <summary>
    /// A file that the run must read at its start is there, and reading it failed with the reason. The runtime ends the reason of a failed
    /// call with the path, which the line has named already.
    /// </summary>
    public static StartupException NotRead(string root, string file, string reason) =>
        CannotRead(root, $"{file} cannot be read ({reason.Replace($" : '{file}'", "", StringComparison.Ordinal).TrimEnd('.')}). {ElsewhereAlone}");

    /// <summary>
    /// A link at the name of a file that the run must read leads to no file that can be read: to nothing (it may be on a disk that is not
    /// mounted), through a folder that may not be entered, or round in a loop. The progress may be where it leads, so it is never taken for
    /// damage. Linux and macOS; Windows gives its own reason.
    /// </summary>
    /// <param name="notEntered">Where the error is EACCES: the folder on the way that may not be entered, as the walk found it.</param>
    public static StartupException NoFileAtLink(string root, string file, int error, string? notEntered = null) => CannotRead(root, LinkTo(file) + error switch
    {
        Unix.ENOENT => NothingThere("file"),
        Unix.EACCES when notEntered is not null => $"which may not be reached: {MayNotBeEntered(notEntered, Owner(notEntered))}",
        Unix.EACCES => $"which may not be reached: {Unix.Describe(Unix.EACCES)}. {ElsewhereAlone}",
        _ when error == Unix.ELOOP => NotFollowed(Unix.Describe(error)),
        _ => Unfollowed(Unix.Describe(error)),
    });

    /// <summary>The same, where the system gave only the reason, as Windows does.</summary>
    public static StartupException NoFileAtLink(string root, string file, string reason) => CannotRead(root, LinkTo(file) + Unfollowed(reason));

    /// <summary>
    /// A file that the run must read, and replaces with each save, is there and cannot be replaced: it is immutable or append-only, or it
    /// is another's in a folder that lets only a file's owner replace it. Refused before the run plays a session that nothing keeps.
    /// </summary>
    /// <param name="linked">Whether the file is where a link of the player's at the stored file's name leads, which each save writes through.</param>
    public static StartupException Unreplaceable(string root, string file, Unix.Entry entry, bool linked = false)
    {
        var subject = linked ? LinkTo(file) + "which" : file;
        return CannotKeep(root, entry.Flag switch
        {
            { } flag => $"{subject} is {flag}, so it cannot be replaced. {FlagAdvice(flag)}.",
            null => $"{subject} is {Unix.UserName(entry.Owner)}'s, and its folder lets only a file's owner replace it. Only {Unix.UserName(entry.Owner)} " +
                $"can let it be replaced; or {Elsewhere}.",
        });
    }

    /// <summary>A stored file that Windows keeps read-only, which no rename may replace.</summary>
    public static StartupException ReadOnly(string root, string file) =>
        CannotKeep(root, $"{file} is read-only, so it cannot be replaced. Let it be written, or {Elsewhere}.");

    /// <summary>
    /// A path longer than the system takes, with room for the names of the files in it, or a name in it longer than its disk takes.
    /// Refused before anything is made on the way, for the folders made would lead nowhere.
    /// </summary>
    /// <param name="unit">What the lengths are counted in: bytes on Linux and macOS, characters on Windows.</param>
    public static StartupException TooLong(string root, string? name, int length, int limit, string unit) => CannotKeep(root, name is null
        ? $"its path is {length} {unit} long, longer than the {limit} that this system takes for a folder with files in it. {ElsewhereAlone}"
        : $"the name {name} in its path is {length} {unit} long, longer than the {limit} that its disk takes for a name. {ElsewhereAlone}");

    /// <summary>
    /// A name in the folder could not be looked at, since the folder may not be entered. Only the data folder, or a folder of the player's
    /// own, is to be changed.
    /// </summary>
    public static StartupException NotEntered(string root, string folder) => CannotKeep(root, (folder, Owner(folder)) switch
    {
        (var above, { } owner) when above != root => $"{above} is {owner}'s and may not be entered. {ElsewhereAlone}",
        (var above, var owner) => MayNotBeEntered(above == root ? "it" : above, owner),
    });

    /// <summary>A folder on the way to the data folder is not there, and could not be made: nothing above it is to be changed.</summary>
    public static StartupException MissingAbove(string root, string missing, int error) =>
        CannotKeep(root, $"{missing} is not there, and cannot be made in {Path.GetDirectoryName(missing)} ({Unix.Describe(error)}). " +
            ElsewhereAlone);

    /// <summary>What the system said of a name that it would not describe.</summary>
    public static StartupException NotLookedAt(string root, string at, int error) =>
        CannotKeep(root, $"{at} cannot be looked at ({Unix.Describe(error)}). {ElsewhereAlone}");

    public static StartupException NotAFolder(string root, string at, Occupant kind) =>
        CannotKeep(root, $"{at} is a {kind.Word()}, not a folder. Move it away, or {Elsewhere}.");

    /// <summary>
    /// A link on the way to the data folder that leads to no folder; the folder it leads to may be on a disk not mounted. Linux and
    /// macOS only.
    /// </summary>
    public static StartupException NoFolderAtLink(string root, string at) => CannotKeep(root, LinkTo(at) + (Unix.Inspect(at, out var reached, followLinks: true) switch
    {
        Unix.ENOENT => NothingThere("folder"),
        Unix.NoError => $"which is a {reached.Kind.Word()}, not a folder. Move it away, or {Elsewhere}.",
        var error => NotFollowed(Unix.Describe(error)),
    }));

    /// <summary>Why a folder takes no new file, with the advice, the owner where it is not the player's, and whether it is immutable.</summary>
    private static (string State, string Advice, string? Owner, bool Immutable) WhyUnwritable(SafeFileHandle held, int error)
    {
        var owner = Unix.Inspect(held, out var entry) == Unix.NoError && entry.Owner != Unix.EffectiveUser ? Unix.UserName(entry.Owner) : null;
        var (state, advice) = error switch
        {
            Unix.EROFS => ("is on a disk mounted read-only", $"Mount the disk for writing, or {Elsewhere}"),
            Unix.EACCES or Unix.EPERM when entry.Immutable => ("is immutable", FlagAdvice("immutable")),
            Unix.EACCES when owner is not null => ("may not be written", $"Only {owner} can let it be written; or {Elsewhere}"),
            Unix.EACCES => ("may not be written", $"Let it be written, or {Elsewhere}"),
            _ => ($"cannot be written ({Unix.Describe(error)})", Capitalised(Elsewhere)),
        };
        return (state, advice, owner, entry.Immutable);
    }

    /// <summary>How each line on a link begins; the rest says what became of following it.</summary>
    private static string LinkTo(string link) => $"{link} is a link to {Target(link)}, ";

    /// <summary>A link to nothing, which may be on a disk that is not mounted.</summary>
    private static string NothingThere(string sought) => $"where no {sought} is. Mount the disk that holds it, or {Elsewhere}.";

    /// <summary>A link that cannot be followed, which only moving it away mends.</summary>
    private static string NotFollowed(string reason) => $"which cannot be followed ({reason}). Move it away, or {Elsewhere}.";

    private static string Unfollowed(string reason) => $"which cannot be followed ({reason.TrimEnd('.')}). {ElsewhereAlone}";

    /// <summary>A folder that may not be entered: only its owner, if it is not the player's, can change that.</summary>
    private static string MayNotBeEntered(string subject, string? owner) => owner is null
        ? $"{subject} may not be entered. Let it be entered, or {Elsewhere}."
        : $"{subject} is {owner}'s and may not be entered. Only {owner} can let it be entered; or {Elsewhere}.";

    /// <summary>The owner's name when the folder is not the player's, from the system.</summary>
    private static string? Owner(string folder) =>
        Unix.Inspect(folder, out var entry, followLinks: true) == Unix.NoError && entry.Owner != Unix.EffectiveUser ? Unix.UserName(entry.Owner) : null;

    private static string Target(string link)
    {
        try
        {
            return new FileInfo(link).LinkTarget ?? link;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return $"what cannot be read ({e.Message})";
        }
    }

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}

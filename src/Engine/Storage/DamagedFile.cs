using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// Keeps a damaged stored file beside its place, so that the next save does not destroy what may still be read from it. On Linux and
/// macOS every name is looked at, given and moved in the folder that the walk to the damaged name holds.
/// </summary>
internal static class DamagedFile
{
    /// <summary>Moves what lies at a name aside, for a name that must be emptied before anything can be made there.</summary>
    /// <param name="file">Its path in the data folder.</param>
    /// <param name="fault">What is wrong with it, as the log says it.</param>
    public static void SetAside(string file, string fault = "is damaged")
    {
        if (OperatingSystem.IsWindows())
        {
            var aside = FreeName(file, KeptNamesOnWindows(file));
            Log.Error(DataFolder.Move(file, aside) ? $"{file} {fault} and was set aside as {aside}." : $"{file} {fault}.");
            return;
        }
        using var landing = PlayersLink.Find(DataFolder.Resolve(file)!, followsTheName: false);
        if (landing.Holds)
            SetAside(landing.Folder!, landing.Name, file, fault);
        else
            Log.Error($"{file} {fault}.");
    }

    /// <summary>The same, for a name in a folder held.</summary>
    /// <param name="shown">Its path in the data folder.</param>
    public static void SetAside(SafeFileHandle folder, string name, string shown, string fault = "is damaged")
    {
        var taken = KeptNames(folder, name);
        var aside = Name(name, taken + 1);
        var shownAside = Name(shown, taken + 1);
        if (Unix.RenameFree(folder, name, folder, aside) is var moved && moved == Unix.NoError)
        {
            DataFolder.Changed($"renamed {shown} to {shownAside}");
            Log.Error($"{shown} {fault} and was set aside as {shownAside}.");
            return;
        }
        Application.State<FailedWrites>().Tell(Path.Combine(DataFolder.Root, shown), new IOException($"{shown} cannot be renamed to {shownAside} ({Unix.Describe(moved)})."));
        Log.Error($"{shown} {fault}.");
    }

    /// <summary>
    /// Keeps what lies at a name under a name of its own as well, once however often it is found, and leaves it where it is until what
    /// mends it is written over it by rename: so a start that ends meanwhile, or finds the disk full, leaves the damage as it found it, to
    /// be found and told of again. Only a folder, which nothing can be written over, is moved aside. What can be given no second name
    /// stays at its own alone, and the mend replaces it.
    /// </summary>
    /// <inheritdoc cref="SetAside(string, string)"/>
    public static void KeepAside(string file)
    {
        if (OperatingSystem.IsWindows())
        {
            KeepAsideOnWindows(file);
            return;
        }
        var full = DataFolder.Resolve(file)!;
        using var name = PlayersLink.Find(full, followsTheName: false);
        if (!name.Holds)
        {
            Tell($"{file} is damaged, and no copy of it can be kept; it stays as it is until it is replaced.");
            return;
        }
        if (name.Found is { Kind: Occupant.Folder })
        {
            SetAside(name.Folder!, name.Name, file);
            return;
        }

        // Where the player's link leads, the file there is what is damaged. Where the way there is cut for now, a second name of the
        // link would keep no damage, and the mend waits for the way too.
        using var end = PlayersLink.Find(full);
        if (end.Way is PlayersLink.Way.Turned or PlayersLink.Way.Unnamed || end is { Way: PlayersLink.Way.Blocked, Error: not Unix.NoError }
            || end is { Way: PlayersLink.Way.Through, Holds: false })
        {
            Tell($"{file} is damaged, and no copy of it can be kept now; it stays as it is until it is replaced.");
            return;
        }
        var source = end.Way == PlayersLink.Way.Through ? end : name;
        var taken = KeptNames(name.Folder!, name.Name);
        if (Enumerable.Range(1, taken).FirstOrDefault(n => AreOneFile(source, name.Folder!, Name(name.Name, n))) is > 0 and var one)
            Tell($"{file} is damaged, and is kept as {Name(file, one)} already; it is to be replaced.");
        else if (KeepCopy(source, name, file, taken + 1))
            Tell($"{file} is damaged and was kept as {Name(file, taken + 1)}, to be replaced.");
        else
            Tell($"{file} is damaged, and no copy of it can be kept; it stays as it is until it is replaced.");
    }

    /// <summary>Keeps the damage at a name aside (see <see cref="KeepAside"/>) and writes its mend over it.</summary>
    /// <returns>Whether the mend was written.</returns>
    public static bool Mend(string file, byte[] bytes)
    {
        KeepAside(file);
        return DataFolder.WriteOverDamage(file, bytes);
    }

    /// <summary>Each line of what becomes of damage once in the run: a mend that waits is tried again with every write.</summary>
    private static void Tell(string line)
    {
        if (Application.State<Told>().Lines.Add(line))
            Log.Error(line);
    }

    /// <summary>How many of the names that damage found at a name is kept under are taken, up to the first that is free.</summary>
    private static int KeptNames(SafeFileHandle folder, string name)
    {
        var taken = 0;
        while (Unix.InspectAt(folder, Name(name, taken + 1), out _) != Unix.ENOENT)
            taken++;
        return taken;
    }

    private static List<string> KeptNamesOnWindows(string file) =>
        [.. Enumerable.InfiniteSequence(1, 1).Select(n => Name(file, n)).TakeWhile(DataFolder.IsTaken)];

    /// <summary>The first free name, which comes after those taken.</summary>
    private static string FreeName(string file, List<string> taken) => Name(file, taken.Count + 1);

    private static string Name(string file, int n) => $"{file}.damaged-{n}";

    /// <summary>
    /// Gives what lies at a name a second name as well, leaving it at the first: a hard link, which takes no room and keeps a link, a
    /// pipe or a device as it is, or where the disk has none a copy of a file's bytes, made under a draft that takes the name only once
    /// it is whole. Nothing is made at a name that is taken. False, and nothing said, when neither can be made: the caller has another way.
    /// Where the name is a link that a save writes through (see <see cref="PlayersLink"/>), the file that it leads to is copied: a second
    /// name of the link would lead to the mend once it is written there.
    /// </summary>
    /// <param name="source">The walk to what is damaged: the file where the player's link leads, or the name itself.</param>
    /// <param name="name">The walk to the name, which holds the folder that the copy is kept in.</param>
    private static bool KeepCopy(PlayersLink.Landing source, PlayersLink.Landing name, string file, int n)
    {
        var kept = Name(name.Name, n);
        try
        {
            // No hard link on a disk that has none, nor to another user's file where the system protects such files.
            var linked = ReferenceEquals(source, name) && Unix.LinkAt(name.Folder!, name.Name, name.Folder!, kept) == Unix.NoError;
            if (!linked)
            {
                if (source.Found is not { Kind: Occupant.File } found || Unix.InspectAt(name.Folder!, kept, out _) != Unix.ENOENT)
                    return false;
                if (Unix.OpenToRead(source.Folder!, source.Name, out var opened) is not Unix.NoError)
                {
                    opened.Dispose();
                    return false;
                }
                using var from = new FileStream(opened, FileAccess.Read, bufferSize: 0);
                Draft.Write(name.Folder!, kept, Name(file, n), from.CopyTo, Draft.Becomes.Copy, found);
            }
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return false;
        }
        DataFolder.Changed($"kept {file} as {Name(file, n)} too");
        return true;
    }

    /// <summary>
    /// Whether damage and a name kept hold one file: the same file on the same disk, or, as a copy kept where the disk has no second
    /// names or of the file that the player's link leads to, two plain files with the same bytes.
    /// </summary>
    private static bool AreOneFile(PlayersLink.Landing source, SafeFileHandle folder, string kept)
    {
        if (source.Found is not { } damage || Unix.InspectAt(folder, kept, out var second) != Unix.NoError)
            return false;
        if ((damage.Device, damage.Inode) == (second.Device, second.Inode))
            return true;
        return damage.Kind == Occupant.File && second.Kind == Occupant.File && SameBytes(source.Folder!, source.Name, folder, kept);
    }

    /// <summary>
    /// Whether two plain files hold the same bytes, compared a piece at a time: damage may be far larger than any file that the game
    /// reads whole. One that cannot be read counts as unlike, so that the damage is kept again rather than not at all.
    /// </summary>
    private static bool SameBytes(SafeFileHandle oneFolder, string one, SafeFileHandle otherFolder, string other)
    {
        var (openedOne, openedOther) = (Unix.OpenToRead(oneFolder, one, out var oneFile), Unix.OpenToRead(otherFolder, other, out var otherFile));
        using (oneFile)
        using (otherFile)
        {
            if (openedOne != Unix.NoError || openedOther != Unix.NoError)
                return false;
            try
            {
                using var first = new FileStream(oneFile, FileAccess.Read, bufferSize: 0);
                using var second = new FileStream(otherFile, FileAccess.Read, bufferSize: 0);
                return SameBytes(first, second);
            }
            catch (Exception e) when (PlainFile.IsFault(e))
            {
                return false;
            }
        }
    }

    private static bool SameBytes(Stream first, Stream second)
    {
        const int Piece = 1 << 16;
        if (first.Length != second.Length)
            return false;
        var (these, those) = (new byte[Piece], new byte[Piece]);
        while (true)
        {
            var read = first.ReadAtLeast(these, Piece, throwOnEndOfStream: false);
            if (second.ReadAtLeast(those.AsSpan(0, read), read, throwOnEndOfStream: false) != read || !these.AsSpan(0, read).SequenceEqual(those.AsSpan(0, read)))
                return false;
            if (read < Piece)
                return second.ReadByte() < 0;
        }
    }

    /// <inheritdoc cref="KeepAside"/>
    private static void KeepAsideOnWindows(string file)
    {
        var full = DataFolder.Resolve(file)!;
        if (PlainFile.WhatIsAt(full) == Occupant.Folder)
        {
            SetAside(file);
            return;
        }
        var names = KeptNamesOnWindows(file);
        if (names.FirstOrDefault(kept => SameFileOnWindows(full, DataFolder.Resolve(kept)!)) is { } kept)
            Log.Error($"{file} is damaged, and is kept as {kept} already; it is to be replaced.");
        else if (FreeName(file, names) is var aside && KeepCopyOnWindows(full, DataFolder.Resolve(aside)!))
            Log.Error($"{file} is damaged and was kept as {aside}, to be replaced.");
        else
            Log.Error($"{file} is damaged, and no copy of it can be kept; it stays as it is until it is replaced.");
    }

    private static bool KeepCopyOnWindows(string full, string target)
    {
        try
        {
            if (!Windows.Link(full, target))
            {
                if (PlainFile.WhatIsAt(full) != Occupant.File || PlainFile.WhatIsAt(target) != Occupant.Nothing)
                    return false;
                using var source = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
                Draft.WriteOnWindows(target, Path.GetFileName(target), source.CopyTo, Draft.Becomes.Copy);
            }
            return true;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return false;
        }
    }

    private static bool SameFileOnWindows(string one, string other)
    {
        try
        {
            using var first = new FileStream(one, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            using var second = new FileStream(other, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            return SameBytes(first, second);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return false;
        }
    }

    private sealed class Told
    {
        public HashSet<string> Lines { get; } = [];
    }
}

namespace Keltrava.Engine.Storage;

/// <summary>Keeps a damaged stored file beside its place, so that the next save does not destroy what may still be read from it.</summary>
internal static class DamagedFile
{
    /// <summary>Moves what lies at a name aside, for a name that must be emptied before anything can be made there.</summary>
    /// <param name="file">Its path in the data folder.</param>
    /// <param name="fault">What is wrong with it, as the log says it.</param>
    public static void SetAside(string file, string fault = "is damaged")
    {
        var aside = FreeName(file, KeptNames(file));
        Log.Error(DataFolder.Move(file, aside) ? $"{file} {fault} and was set aside as {aside}." : $"{file} {fault}.");
    }

    /// <summary>
    /// Keeps what lies at a name under a name of its own as well, once however often it is found, and leaves it where it is until what
    /// mends it is written over it by rename: so a start that ends meanwhile, or finds the disk full, leaves the damage as it found it, to
    /// be found and told of again. Only a folder, which nothing can be written over, is moved aside. What can be given no second name
    /// stays at its own alone, and the mend replaces it.
    /// </summary>
    /// <inheritdoc cref="SetAside"/>
    public static void KeepAside(string file)
    {
        if (PlainFile.WhatIsAt(DataFolder.Resolve(file)!) == Occupant.Folder)
            SetAside(file);
        else if (KeptNames(file) is var names && names.FirstOrDefault(kept => AreOneFile(file, kept)) is { } kept)
            Log.Error($"{file} is damaged, and is kept as {kept} already; it is to be replaced.");
        else if (FreeName(file, names) is var aside && KeepCopy(file, aside))
            Log.Error($"{file} is damaged and was kept as {aside}, to be replaced.");
        else
            Log.Error($"{file} is damaged, and no copy of it can be kept; it stays as it is until it is replaced.");
    }

    /// <summary>Keeps the damage at a name aside (see <see cref="KeepAside"/>) and writes its mend over it.</summary>
    /// <returns>Whether the mend was written.</returns>
    public static bool Mend(string file, byte[] bytes)
    {
        KeepAside(file);
        return DataFolder.WriteOverDamage(file, bytes);
    }

    /// <summary>The names that damage found at a name is kept under, up to the first that is free.</summary>
    private static List<string> KeptNames(string file) =>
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
    private static bool KeepCopy(string file, string kept)
    {
        if (DataFolder.Resolve(file) is not { } full || DataFolder.Resolve(kept) is not { } target)
            return false;
        try
        {
            // No hard link on a disk that has none, nor to another user's file where the system protects such files.
            var end = PlayersLink.End(full);
            if (end is not null || !(OperatingSystem.IsWindows() ? Windows.Link(full, target) : Unix.Link(full, target) == Unix.NoError))
            {
                var source = end ?? full;
                if (PlainFile.WhatIsAt(source) != Occupant.File || PlainFile.WhatIsAt(target) != Occupant.Nothing)
                    return false;
                CopyWhole(source, target, kept);
            }
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return false;
        }
        DataFolder.Changed($"kept {file} as {kept} too");
        return true;
    }

    /// <summary>
    /// Whether two names hold one file: the same file on the same disk, or, as a copy kept where the disk has no second names or of the
    /// file that the player's link leads to, two plain files with the same bytes.
    /// </summary>
    private static bool AreOneFile(string file, string kept)
    {
        if (DataFolder.Resolve(file) is not { } name || DataFolder.Resolve(kept) is not { } second)
            return false;
        var full = PlayersLink.End(name) ?? name;
        if (!OperatingSystem.IsWindows() && Unix.Inspect(full, out var one) == Unix.NoError && Unix.Inspect(second, out var two) == Unix.NoError
            && (one.Device, one.Inode) == (two.Device, two.Inode))
            return true;
        return PlainFile.WhatIsAt(full) == Occupant.File && PlainFile.WhatIsAt(second) == Occupant.File && SameBytes(full, second);
    }

    /// <summary>
    /// Whether two plain files hold the same bytes, compared a piece at a time: damage may be far larger than any file that the game
    /// reads whole. One that cannot be read counts as unlike, so that the damage is kept again rather than not at all.
    /// </summary>
    /// <param name="one">The full path of one.</param>
    /// <param name="other">The full path of the other.</param>
    private static bool SameBytes(string one, string other)
    {
        const int Piece = 1 << 16;
        try
        {
            using var first = new FileStream(one, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            using var second = new FileStream(other, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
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
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            return false;
        }
    }

    /// <summary>
    /// Copies a file's bytes to a free name through a draft (see <see cref="Draft.Becomes.Copy"/>), with the file's permissions but
    /// those that would let it run as another user.
    /// </summary>
    /// <param name="from">The full path of the file.</param>
    /// <param name="to">The full path of the copy.</param>
    /// <param name="shown">The copy's name in the data folder.</param>
    private static void CopyWhole(string from, string to, string shown)
    {
        UnixFileMode? mode = OperatingSystem.IsWindows()
            ? null
            : File.GetUnixFileMode(from) & ~PlainFile.NeverKept;
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        Draft.Write(to, shown, source.CopyTo, Draft.Becomes.Copy, mode);
    }
}

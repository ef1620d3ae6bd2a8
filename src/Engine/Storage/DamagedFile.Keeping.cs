using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>How damage is given a name of its own, in the folders that the walk to it holds.</summary>
internal static partial class DamagedFile
{
    /// <summary>
    /// Keeps what lies at the damage's name under a name of its own as well, leaving it at its own: a hard link, which takes no room and
    /// keeps a link, a pipe or a device as it is; where the disk has none, or the system gives none to another user's file, a file's
    /// bytes copied under a draft that takes the name only once it is whole, and a link made anew with the same words. Nothing is made at
    /// a name that is taken. A pipe, a socket or a device that can be given no second name holds no bytes that a copy could keep, and is
    /// let go. Where the player's link leads, the file that it leads to is copied: a second name of the link would lead to the mend.
    /// </summary>
    /// <param name="damage">The walk to what is damaged: the name itself, or the file where the player's link leads.</param>
    /// <param name="keptIn">The walk to the name in the data folder, whose folder holds what is kept.</param>
    /// <param name="kept">What the mend may replace: the disk and inode of what was kept; null where nothing lies at the name.</param>
    /// <returns>False, and told once, where nothing is kept and the mend must wait.</returns>
    private static bool TryKeep(PlayersLink.Landing damage, PlayersLink.Landing keptIn, string file, out (ulong Device, ulong Inode)? kept)
    {
        kept = null;
        if (damage.Found is not { } found)
            return true;
        kept = found.Identity;
        var (folder, name) = (keptIn.Folder!, keptIn.Name);
        var taken = KeptNames(folder, name);
        var free = taken + 1;
        try
        {
            var changed = false;
            using var bytes = found.Kind == Occupant.File ? Opened(damage, found, out changed) : null;
            var words = found.Kind == Occupant.Link ? WordsOf(damage, found) : null;
            if (changed || words is null && found.Kind == Occupant.Link)
                throw new Changed($"{file} changed as it was kept; it stays as it is, to be kept and mended with the next save.");
            if (Enumerable.Range(1, taken).FirstOrDefault(n => IsKeptAs(found, bytes, words, folder, Name(name, n))) is > 0 and var one)
            {
                Tell($"{file} is damaged, and is kept as {Name(file, one)} already; it is to be replaced.");
                return true;
            }
            var (keptName, shown) = (Name(name, free), Name(file, free));
            DataFolder.Acting($"keep {file} as {shown}");

            // No hard link on a disk that has none, nor to another user's file where the system protects such files.
            var sameFolder = ReferenceEquals(damage, keptIn);
            if (!(sameFolder && Unix.LinkAt(folder, name, folder, keptName) == Unix.NoError && Unix.IsStill(folder, keptName, found.Identity)))
            {
                if (bytes is not null)
                    Draft.Write(folder, keptName, shown, to => CopyWhole(bytes, to), Draft.Becomes.Copy, found);
                else if (found.Kind == Occupant.File)
                    return NoCopy(file, ", as it cannot be read");
                else if (words is not null && Unix.MakeLinkAt(words, folder, keptName) is not Unix.NoError and var error)
                    return NoCopy(file, $" ({Unix.Describe(error)})");
                else if (words is null)
                {
                    Tell($"{file} is damaged, and is a {found.Kind.Word()}, which holds nothing that a copy could keep; it is replaced.");
                    return true;
                }
            }
        }
        catch (Exception e) when (PlainFile.IsFault(e) && e is not Changed)
        {
            return NoCopy(file, $" ({e.Message.TrimEnd('.')})");
        }
        DataFolder.Changed($"kept {file} as {Name(file, free)} too");
        Tell($"{file} is damaged and was kept as {Name(file, free)}, to be replaced.");
        return true;
    }

    /// <summary>Tells that no copy of the damage can be kept, and why, and gives false, as the mend does.</summary>
    private static bool NoCopy(string file, string why)
    {
        Tell($"{file} is damaged, and no copy of it can be kept{why}; it stays as it is, and is mended once a copy can be kept.");
        return false;
    }

    /// <summary>The damaged file, opened where its walk found it; null where it cannot be read, or another lies there now.</summary>
    /// <param name="changed">Whether another lies there now, or nothing, or a link.</param>
    private static FileStream? Opened(PlayersLink.Landing damage, Unix.Entry found, out bool changed)
    {
        var opened = Unix.OpenToRead(damage.Folder!, damage.Name, out var file);
        changed = opened == Unix.ENOENT || opened == Unix.ELOOP || opened == Unix.NoError && !(Unix.Inspect(file, out var seen) == Unix.NoError && seen.Identity == found.Identity);
        if (opened == Unix.NoError && !changed)
            return new FileStream(file, FileAccess.Read, bufferSize: 0);
        file.Dispose();
        return null;
    }

    private static void CopyWhole(FileStream damage, Stream to)
    {
        damage.Position = 0;
        damage.CopyTo(to);
    }

    /// <summary>The words of the damaged link, read from the link that its walk found; null where another lies there now.</summary>
    private static byte[]? WordsOf(PlayersLink.Landing damage, Unix.Entry found)
    {
        var read = Unix.ReadLinkAt(damage.Folder!, damage.Name, out var words);
        return read == Unix.NoError && Unix.IsStill(damage.Folder!, damage.Name, found.Identity) ? words : null;
    }

    /// <summary>
    /// Whether a name kept holds the damage already: the same file on the same disk, or, as a copy kept where the disk has no second
    /// names or of the file that the player's link leads to, a plain file with the same bytes, or a link with the same words.
    /// </summary>
    private static bool IsKeptAs(Unix.Entry found, FileStream? bytes, byte[]? words, SafeFileHandle folder, string kept)
    {
        if (Unix.InspectAt(folder, kept, out var second) != Unix.NoError)
            return false;
        if (second.Identity == found.Identity)
            return true;
        if (words is not null)
            return second.Kind == Occupant.Link && Unix.ReadLinkAt(folder, kept, out var keptWords) == Unix.NoError && keptWords.AsSpan().SequenceEqual(words);
        return bytes is not null && second.Kind == Occupant.File && SameBytes(bytes, folder, kept);
    }


    /// <summary>
    /// Whether the damage holds the same bytes as a plain file, compared a piece at a time: damage may be far larger than any file that
    /// the game reads whole. One that cannot be read counts as unlike, so that the damage is kept again rather than not at all.
    /// </summary>
    private static bool SameBytes(FileStream damage, SafeFileHandle folder, string other)
    {
        var opened = Unix.OpenToRead(folder, other, out var otherFile);
        using (otherFile)
        {
            if (opened != Unix.NoError)
                return false;
            try
            {
                damage.Position = 0;
                using var second = new FileStream(otherFile, FileAccess.Read, bufferSize: 0);
                return SameBytes(damage, second);
            }
            catch (Exception e) when (PlainFile.IsFault(e))
            {
                return false;
            }
        }
    }

    /// <summary>What was to be kept or replaced is no longer what the walk found: the mend waits for the next save, which keeps it first.</summary>
    private sealed class Changed(string message) : IOException(message);
}

using Microsoft.Win32.SafeHandles;

namespace Keltrava.Engine.Storage;

/// <summary>
/// Keeps a damaged stored file beside its place, so that the next save does not destroy what may still be read from it. On Linux and
/// macOS every name is looked at, given and moved in the folder that the walk to the damaged name holds.
/// </summary>
internal static partial class DamagedFile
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
    /// <returns>Whether it was moved, and its name is free.</returns>
    public static bool SetAside(SafeFileHandle folder, string name, string shown, string fault = "is damaged")
    {
        var taken = KeptNames(folder, name);
        var aside = Name(name, taken + 1);
        var shownAside = Name(shown, taken + 1);
        if (Unix.RenameFree(folder, name, folder, aside) is var moved && moved == Unix.NoError)
        {
            DataFolder.Changed($"renamed {shown} to {shownAside}");
            Log.Error($"{shown} {fault} and was set aside as {shownAside}.");
            return true;
        }
        Application.State<FailedWrites>().Tell(Path.Combine(DataFolder.Root, shown), new IOException($"{shown} cannot be renamed to {shownAside} ({Unix.Describe(moved)})."));
        Log.Error($"{shown} {fault}.");
        return false;
    }

    /// <summary>
    /// Writes the mend of damage found at a name over it, only once what lies there is kept whole under a name of its own as well, once
    /// however often it is found, or where nothing lies there to keep. The damage is walked to once, and kept and replaced in the folder
    /// that this one walk holds: no later walk can find the way to another file meanwhile, and the mend replaces only what was kept, as
    /// it is looked at again just before the mend takes its name. Until then the damage stays at its name, so a start that ends
    /// meanwhile, or finds the disk full, leaves it as it found it, to be found and told of again. Only a folder, which nothing can be
    /// written over, is moved aside. Where no copy can be kept, nothing is written: the caller keeps what the mend holds and tries again
    /// with its next write.
    /// </summary>
    /// <param name="file">Its path in the data folder.</param>
    /// <returns>Whether the mend was written.</returns>
    public static bool Mend(string file, byte[] bytes)
    {
        if (OperatingSystem.IsWindows())
            return KeepAsideOnWindows(file) && DataFolder.WriteBytes(file, bytes);
        var full = DataFolder.Resolve(file)!;
        try
        {
            using var end = PlayersLink.Find(full);
            switch (end.Way)
            {
                case PlayersLink.Way.AtName when end.Holds:
                    if (end.Found is { Kind: Occupant.Folder })
                        return SetAside(end.Folder!, end.Name, file) && Write(end, end, file, bytes, setAside: true);
                    return Write(end, end, file, bytes);
                case PlayersLink.Way.Through when end.Holds:
                    return WhereTheLinkLeads(end, full, file, bytes);
                case PlayersLink.Way.Blocked when end.Error == Unix.NoError:
                    return OverTheLink(full, file, bytes);
                case PlayersLink.Way.AtName or PlayersLink.Way.Through:
                    CannotNow(file);
                    throw new IOException($"the folder of {file} cannot be reached.");
                default:
                    // A way cut for now, or turned through another user's link: the link stays, and the mend waits for the way.
                    CannotNow(file);
                    throw new DataFolder.NotLanded(end);
            }
        }
        catch (Exception e) when (PlainFile.IsFault(e) && e is not Changed)
        {
            Application.State<FailedWrites>().Tell(full, e);
            return false;
        }
        catch (Changed changed)
        {
            Tell(changed.Message);
            return false;
        }
    }

    /// <summary>
    /// Keeps the damage in the folder that its walk holds and writes the mend over it there, or, where it cannot be kept, nothing.
    /// </summary>
    /// <param name="damage">The walk to the damage, which holds its folder.</param>
    /// <param name="keptIn">The walk to the name in the data folder, whose folder holds what is kept: the damage's own, but where the player's link leads.</param>
    /// <param name="setAside">Whether the damage, a folder, has been moved aside, which leaves nothing at its name.</param>
    private static bool Write(PlayersLink.Landing damage, PlayersLink.Landing keptIn, string file, byte[] bytes, bool setAside = false)
    {
        (ulong Device, ulong Inode)? kept = null;
        if (!setAside && !TryKeep(damage, keptIn, file, out kept))
            return false;
        var (folder, name) = (damage.Folder!, damage.Name);
        var through = damage.Way == PlayersLink.Way.Through;
        Draft.Write(folder, name, file, draft => draft.Write(bytes), Draft.Becomes.Replacement, damage.Found, beforeRename: () =>
        {
            // What lies at the name now must be what was kept, or nothing where nothing was: anything else is kept first, next time.
            if (kept is { } one ? !Unix.IsStill(folder, name, one) : Unix.InspectAt(folder, name, out _) != Unix.ENOENT)
                throw new Changed($"{file} changed as its mend was written; it stays as it is, to be kept and mended with the next save.");
        }, overFileOnly: through);
        return true;
    }

    /// <summary>
    /// Damage where the player's link leads is copied into the data folder, beside the link, and mended where the link leads: a second
    /// name of the link would lead to the mend once it is written there.
    /// </summary>
    /// <param name="end">The walk to the damaged file, which holds its folder.</param>
    private static bool WhereTheLinkLeads(PlayersLink.Landing end, string full, string file, byte[] bytes)
    {
        using var name = PlayersLink.Find(full, followsTheName: false);
        return name.Holds ? Write(end, name, file, bytes) : CannotNow(file);
    }

    /// <summary>The player's link leads to no file, as to a folder or a pipe: the link itself is kept, and the mend replaces it.</summary>
    private static bool OverTheLink(string full, string file, byte[] bytes)
    {
        using var name = PlayersLink.Find(full, followsTheName: false);
        return name is { Holds: true, Found.Kind: Occupant.Link } ? Write(name, name, file, bytes) : CannotNow(file);
    }

    /// <summary>Tells that the damage cannot be reached to be kept now, and gives false, as the mend does.</summary>
    private static bool CannotNow(string file)
    {
        Tell($"{file} is damaged, and no copy of it can be kept now; it stays as it is, and is mended once it can be reached.");
        return false;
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

    /// <summary>
    /// The keeping of <see cref="Mend"/> on Windows, by path, which every step names anew: whether the damage is kept, or was a folder
    /// and is moved aside, or nothing lies there.
    /// </summary>
    private static bool KeepAsideOnWindows(string file)
    {
        var full = DataFolder.Resolve(file)!;
        switch (PlainFile.WhatIsAt(full))
        {
            case Occupant.Nothing:
                return true;
            case Occupant.Folder:
                SetAside(file);
                return PlainFile.WhatIsAt(full) == Occupant.Nothing;
        }
        var names = KeptNamesOnWindows(file);
        if (names.FirstOrDefault(kept => SameFileOnWindows(full, DataFolder.Resolve(kept)!)) is { } kept)
            Tell($"{file} is damaged, and is kept as {kept} already; it is to be replaced.");
        else if (FreeName(file, names) is var aside && KeepCopyOnWindows(full, DataFolder.Resolve(aside)!))
            Tell($"{file} is damaged and was kept as {aside}, to be replaced.");
        else
            return NoCopy(file, "");
        return true;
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

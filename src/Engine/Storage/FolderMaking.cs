using System.Diagnostics.CodeAnalysis;
using Microsoft.Win32.SafeHandles;

// The places where the game makes folders. MakeRoot refuses what lies in the data folder's place, since the progress may be there (on
// Unix it makes each folder itself, to tell why one cannot be made); MakeInside sets aside what lies in the place of any folder inside
// it. Anything else that needs a folder asks DataFolder for it.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Keltrava.Engine.Storage.FolderMaking.MakeRootOnWindows(System.String)",
    Justification = "The data folder itself, once what lies in its place has been refused.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Keltrava.Engine.Storage.FolderMaking.MakeInsideOnWindows(System.String)",
    Justification = "A folder inside the data folder, once what lies in its place has been set aside.")]

namespace Keltrava.Engine.Storage;

/// <summary>
/// Makes the data folder and the folders above it at the start, and the folders inside it as they are needed. On Linux and macOS each
/// is made in the folder above it as the walk down holds it (see <see cref="PlayersLink.Hold"/>), and the folder made is the one held next.
/// </summary>
internal static class FolderMaking
{
    /// <summary>
    /// Something other than a folder at the data folder's path, or at a folder's above it, may be a disk that is not mounted or a folder
    /// that was moved, and the progress may be safe there. So the game does not start, rather than play a session that nothing keeps.
    /// Each name on the way down is looked at and made where it is not there, and the first that fails is named with what the system
    /// said of it.
    /// </summary>
    /// <returns>The data folder, held; on Windows, null.</returns>
    /// <exception cref="StartupException">A name on the way is not a folder, or cannot be looked at or made.</exception>
    public static SafeFileHandle? MakeRoot(string root)
    {
        if (OperatingSystem.IsWindows())
        {
            MakeRootOnWindows(root);
            return null;
        }
        var last = PlayersLink.Depth(root) - 1;
        var landing = PlayersLink.Hold(root, (folder, name, path, error, found, index) =>
        {
            var above = Path.GetDirectoryName(path) ?? "/";
            if (error == Unix.EACCES)
                throw ProgressRefusal.NotEntered(root, index == 0 ? "/" : above);
            if (error is not (Unix.NoError or Unix.ENOENT))
                throw ProgressRefusal.NotLookedAt(root, path, error);
            if (found is { Kind: Occupant.Link })
                throw ProgressRefusal.NoFolderAtLink(root, path);
            if (found is { } other)
                throw ProgressRefusal.NotAFolder(root, path, other.Kind);
            var made = Unix.MakeFolderAt(folder, name);
            if (made is Unix.NoError or Unix.EEXIST)
                return true;
            throw index == last ? ProgressRefusal.NotMade(root, above, made) : ProgressRefusal.MissingAbove(root, path, made);
        });
        switch (landing.Way)
        {
            case PlayersLink.Way.Turned:
                landing.Dispose();
                throw ProgressRefusal.Turned(root, null, landing.Link!, landing.Owner);
            case PlayersLink.Way.Unnamed:
                landing.Dispose();
                throw ProgressRefusal.LinkedUnnamed(root, landing.Link ?? root, landing.Why!);
        }
        if (!landing.Holds)
            throw ProgressRefusal.CannotKeep(root, $"its way keeps changing while it is walked. {ProgressRefusal.ElsewhereAlone}");
        return landing.Take();
    }

    /// <summary>
    /// Makes a folder inside the data folder, and those between, and the data folder itself should it have gone while the game runs.
    /// What lies in the place of one and is no folder (a file, a pipe, a device, a link that leads to no folder) is set aside once, as a
    /// damaged file is; a link to a folder, which a player may have put there, stays.
    /// </summary>
    /// <param name="full">The folder's full path.</param>
    /// <returns>The folder, held; on Windows, an invalid handle.</returns>
    /// <exception cref="IOException">It cannot be made, or reached.</exception>
    /// <exception cref="UnauthorizedAccessException">What lies in its place cannot be set aside.</exception>
    public static SafeFileHandle MakeInside(string full)
    {
        if (OperatingSystem.IsWindows())
        {
            MakeInsideOnWindows(full);
            return new SafeFileHandle();
        }
        var root = DataFolder.Root;
        var first = PlayersLink.Depth(root) - 1;
        using var landing = PlayersLink.Hold(full, (folder, name, path, error, found, index) =>
        {
            if (index < first || error is not (Unix.NoError or Unix.ENOENT) || index == first && found is not null)
                return false;
            var inside = string.Join('/', full.Split('/').Where(part => part is not ("" or ".")).Skip(first + 1).Take(index - first));
            if (found is not null)
            {
                // Nothing can be set aside in a folder that may not be written: that folder alone is told of, and once.
                if (Unix.CheckWritable(folder) is not Unix.NoError and var unwritable)
                    throw new UnauthorizedAccessException($"{inside} cannot be set aside ({Unix.Describe(unwritable)}).");
                DamagedFile.SetAside(folder, name, inside, "is not a folder");
            }
            var made = Unix.MakeFolderAt(folder, name);
            if (made is Unix.NoError or Unix.EEXIST)
                return true;
            throw made is Unix.EACCES or Unix.EPERM
                ? new UnauthorizedAccessException($"{inside} cannot be made ({Unix.Describe(made)}).")
                : new IOException($"{inside} cannot be made ({Unix.Describe(made)}).");
        });
        if (landing.Way is PlayersLink.Way.Turned or PlayersLink.Way.Unnamed)
            throw new DataFolder.NotLanded(landing);
        if (!landing.Holds)
            throw new IOException($"{Path.GetRelativePath(root, full)} cannot be reached.");
        return landing.Take();
    }

    private static void MakeRootOnWindows(string root)
    {
        var nearest = PlainFile.NearestFolder(root);
        if (nearest != root && PlainFile.NameBelow(nearest, root) is var at && PlainFile.WhatIsAt(at) is not Occupant.Nothing and var kind)
            throw ProgressRefusal.NotAFolder(root, at, kind);
        try
        {
            Directory.CreateDirectory(root);
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            throw ProgressRefusal.CannotKeep(root, $"it cannot be made ({e.Message}).");
        }
    }

    private static void MakeInsideOnWindows(string full)
    {
        var root = DataFolder.Root;
        var inside = "";
        foreach (var name in Path.GetRelativePath(root, full).Split(Path.DirectorySeparatorChar).Where(name => name != "."))
        {
            inside = Path.Combine(inside, name);
            var at = Path.Combine(root, inside);
            if (!Directory.Exists(at) && PlainFile.WhatIsAt(at) != Occupant.Nothing)
                DamagedFile.SetAside(inside, "is not a folder");
        }
        Directory.CreateDirectory(full);
    }
}

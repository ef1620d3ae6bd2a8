using System.Diagnostics.CodeAnalysis;

// The places where the game makes folders. MakeRoot refuses what lies in the data folder's place, since the progress may be there (on
// Unix it makes each folder itself, to tell why one cannot be made); MakeInside sets aside what lies in the place of any folder inside
// it. Anything else that needs a folder asks DataFolder for it.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Keltrava.Engine.Storage.FolderMaking.MakeRootOnWindows(System.String)",
    Justification = "The data folder itself, once what lies in its place has been refused.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Keltrava.Engine.Storage.FolderMaking.MakeInside(System.String)",
    Justification = "A folder inside the data folder, once what lies in its place has been set aside.")]

namespace Keltrava.Engine.Storage;

/// <summary>Makes the data folder and the folders above it at the start, and the folders inside it as they are needed.</summary>
internal static class FolderMaking
{
    /// <summary>
    /// Something other than a folder at the data folder's path, or at a folder's above it, may be a disk that is not mounted or a folder
    /// that was moved, and the progress may be safe there. So the game does not start, rather than play a session that nothing keeps.
    /// From the nearest folder that exists, each name on the way down is looked at and made, and the first that fails is named with
    /// what the system said of it.
    /// </summary>
    /// <exception cref="StartupException">A name on the way is not a folder, or cannot be looked at or made.</exception>
    public static void MakeRoot(string root)
    {
        if (OperatingSystem.IsWindows())
        {
            MakeRootOnWindows(root);
            return;
        }
        var at = PlainFile.NearestFolder(root);
        for (var madeMeanwhile = 0; at != root;)
        {
            var above = at;
            at = PlainFile.NameBelow(above, root);
            var looked = Unix.Inspect(at, out var entry);
            if (looked == Unix.ENOENT)
            {
                var made = Unix.MakeFolder(at);
                if (made == Unix.EEXIST && ++madeMeanwhile < 100)
                {
                    // Made meanwhile, perhaps by another copy: looked at again.
                    at = above;
                    continue;
                }
                if (made != Unix.NoError)
                    throw at == root ? ProgressRefusal.NotMade(root, above, made) : ProgressRefusal.MissingAbove(root, at, made);
                continue;
            }
            if (looked == Unix.EACCES)
                throw ProgressRefusal.NotEntered(root, above);
            if (looked != Unix.NoError)
                throw ProgressRefusal.NotLookedAt(root, at, looked);
            if (entry.Kind == Occupant.Link && !(Unix.Inspect(at, out var reached, followLinks: true) == Unix.NoError && reached.Kind == Occupant.Folder))
                throw ProgressRefusal.NoFolderAtLink(root, at);
            if (entry.Kind is not (Occupant.Folder or Occupant.Link))
                throw ProgressRefusal.NotAFolder(root, at, entry.Kind);
        }
    }

    /// <summary>
    /// Makes a folder inside the data folder, and those between. What lies in the place of one and is no folder (a file, a pipe, a
    /// device, a link that leads to no folder) is set aside once, as a damaged file is; a link to a folder, which a player may have put
    /// there, stays.
    /// </summary>
    /// <param name="full">The folder's full path.</param>
    public static void MakeInside(string full)
    {
        var root = DataFolder.Root;
        var inside = "";
        foreach (var name in Path.GetRelativePath(root, full).Split(Path.DirectorySeparatorChar).Where(name => name != "."))
        {
            inside = Path.Combine(inside, name);
            var at = Path.Combine(root, inside);
            if (Directory.Exists(at) || PlainFile.WhatIsAt(at) == Occupant.Nothing)
                continue;

            // Nothing can be set aside in a folder that may not be written: that folder alone is told of, and once.
            if (!OperatingSystem.IsWindows() && Unix.CheckWritable(Path.GetDirectoryName(at)!) is not Unix.NoError and var error)
                throw new UnauthorizedAccessException($"{inside} cannot be set aside ({Unix.Describe(error)}).");
            DamagedFile.SetAside(inside, "is not a folder");
        }
        Directory.CreateDirectory(full);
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
}

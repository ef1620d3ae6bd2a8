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
    /// The way is walked once, from the root or the working folder: each name on it is looked at and made where it is not there, once
    /// the whole path is known to be short enough, and the first that fails is named with what the system said of it. A ".." after a
    /// name that leads to no folder reaches nothing, as the system walks it, and is refused before anything is made.
    /// </summary>
    /// <param name="given">The data folder's path as given.</param>
    /// <param name="working">The working folder's full path, which a relative path is taken from.</param>
    /// <returns>
    /// The data folder's full path, as the walk spelled it, and the folder, held; on Windows, no folder. With them, the folders that the
    /// walk made, which a start that is refused later takes away again; a refusal here has already taken them away.
    /// </returns>
    /// <exception cref="StartupException">
    /// The path is too long, a name on the way is not a folder or cannot be looked at or made, or a link on it is another user's or cannot
    /// be named.
    /// </exception>
    public static (string Root, SafeFileHandle? Held, MadeFolders Made) MakeRoot(string given, string working)
    {
        var made = new MadeFolders();
        if (OperatingSystem.IsWindows())
        {
            var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(given));
            StartChecks.RequireShortEnough(full);
            MakeRootOnWindows(full);
            return (full, null, made);
        }
        try
        {
            var (root, held) = MakeRootOnUnix(given, working, made);
            return (root, held, made);
        }
        catch
        {
            made.Withdraw();
            throw;
        }
    }

    /// <summary>The walk of <see cref="MakeRoot"/>, noting in <paramref name="made"/> each folder that it makes.</summary>
    private static (string Root, SafeFileHandle Held) MakeRootOnUnix(string given, string working, MadeFolders made)
    {
        var asGiven = Path.TrimEndingDirectorySeparator(Path.GetFullPath(given.StartsWith('/') ? given : working.TrimEnd('/') + "/" + given));
        var checkedLength = false;
        var landing = PlayersLink.HoldRoot(given, asGiven, working, step =>
        {
            var (path, error, found) = (step.Path, step.Error, step.Found);
            if (step.Rest.Contains(".."))
                throw ProgressRefusal.UpFromNothing(asGiven, step.Spelled, error != Unix.NoError ? error : Reached(step));

            // Nothing is looked at further, nor made, on a path that the system would refuse further down.
            if (!checkedLength)
                StartChecks.RequireShortEnough(string.Join('/', [step.Spelled, .. step.Rest.Where(name => name != ".")]));
            checkedLength = true;
            var above = Path.GetDirectoryName(path) ?? "/";
            if (error == Unix.EACCES)
                throw ProgressRefusal.NotEntered(asGiven, step.Index == 0 && !given.StartsWith('/') ? working : above);
            if (error is not (Unix.NoError or Unix.ENOENT))
                throw ProgressRefusal.NotLookedAt(asGiven, path, error);
            if (found is { Kind: Occupant.Link })
                throw ProgressRefusal.NoFolderAtLink(asGiven, path);
            if (found is { } other)
                throw ProgressRefusal.NotAFolder(asGiven, path, other.Kind);
            var making = Unix.MakeFolderAt(step.Folder, step.Name);
            if (making == Unix.NoError)
                made.Add(step.Folder, step.Name, path);
            if (making is Unix.NoError or Unix.EEXIST)
                return true;
            throw step.Rest.Count == 0 ? ProgressRefusal.NotMade(asGiven, above, step.Folder, making) : ProgressRefusal.MissingAbove(asGiven, path, making);
        });
        var root = landing.End ?? asGiven;
        switch (landing.Way)
        {
            case PlayersLink.Way.Turned:
                landing.Dispose();
                throw ProgressRefusal.Turned(asGiven, null, landing.Link!, landing.Owner);
            case PlayersLink.Way.Unnamed:
                landing.Dispose();
                throw ProgressRefusal.LinkedUnnamed(asGiven, landing.Link ?? asGiven, landing.Why!);
        }
        if (!landing.Holds)
            throw ProgressRefusal.CannotKeep(asGiven, $"its way keeps changing while it is walked. {ProgressRefusal.ElsewhereAlone}");
        try
        {
            if (!checkedLength)
                StartChecks.RequireShortEnough(root);
        }
        catch
        {
            landing.Dispose();
            throw;
        }
        return (root, landing.Take());

        // What the system says of a name that holds no folder where the walk goes on below it: a link is followed to its end.
        static int Reached(Walker.Step step) => step.Found is not { Kind: Occupant.Link } ? Unix.ENOTDIR
            : Unix.InspectAt(step.Folder, step.Name, out var end, followLinks: true) is not Unix.NoError and var error ? error
            : end.Kind == Occupant.Folder ? Unix.Changed : Unix.ENOTDIR;
    }

    /// <summary>
    /// Makes a folder inside the data folder, and those between, walking from the data folder as the run holds it. A data folder that is
    /// removed while the game runs is not made again at its path, which another user may have led elsewhere meanwhile. What lies in the place of one and is no folder (a file, a pipe, a device, a link that leads to no folder) is set aside once, as a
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
        using var landing = PlayersLink.Hold(full, step =>
        {
            var (folder, name, error, found) = (step.Folder, step.Name, step.Error, step.Found);
            if (error is not (Unix.NoError or Unix.ENOENT))
                return false;
            var inside = string.Join('/', Walker.Names(Path.GetRelativePath(root, full)).Take(step.Index + 1));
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

namespace Keltrava.Engine.Storage;

/// <summary>
/// The order of a run's start in its data folder. The data folder's way is walked once, and the folder held for the run. Each check comes
/// before what it guards: nothing is made on a path that the system would refuse or that another user's link leads, the stored files are judged before the lock's file is made, and the lock is held before the
/// folder is found to take writes, so that a second copy is told that the game is running rather than why its folder is refused.
/// </summary>
internal static class StartOrder
{
    /// <summary>
    /// Makes the data folder if it is not there yet, and keeps every other copy of the game out of it for as long as the run lasts. A
    /// folder where nothing can be kept is refused, as one that is not there is: the session would be lost however it went.
    /// </summary>
    /// <param name="given">The data folder's path as given.</param>
    /// <param name="working">The working folder's full path, which a relative path is taken from.</param>
    /// <param name="mustRead">
    /// The stored files that the run reads at its start, and replaces with each save. One that is there and cannot be reached, read or
    /// replaced is not damaged, and the progress in it not lost: it must not be taken for damage and replaced, nor played on while nothing
    /// keeps it, so the run is refused before anything is changed, the lock's file among them.
    /// </param>
    /// <returns>
    /// The lock, which the run holds until it ends, and the folders that the start made, which a start refused later takes away again
    /// (see <see cref="RunLock.Withdraw"/>).
    /// </returns>
    /// <exception cref="StartupException">
    /// The folder is not there or may not be written, the lock cannot be held, or a file to be read cannot be reached, read or replaced.
    /// The folder is left as the start found it: the lock's file that it made is taken away, and so is each folder that it made.
    /// </exception>
    public static (FolderLock Lock, MadeFolders Made) Take(string given, string working, string[] mustRead)
    {
        var (root, folder, made) = FolderMaking.MakeRoot(given, working);
        FolderLock? held = null;
        try
        {
            // Held for the rest of the run, which lets it go as it ends: every later walk to a file starts in it.
            DataFolder.Hold(root, folder);
            StartChecks.RequireNotAppendOnly(root, folder);
            foreach (var file in mustRead.Select(name => Path.Combine(root, name)))
                StartChecks.RequireStoredFileUsable(root, file);
            held = FolderLock.Take(root, folder);
            StartChecks.RequireWritable(root, folder);
            return (held, made);
        }
        catch
        {
            held?.Withdraw();
            made.Withdraw();
            throw;
        }
    }
}

namespace Keltrava.Engine.Storage;

/// <summary>
/// The run's hold on its data folder: taken at its start, once the folder is made and nothing in it keeps the run from keeping its
/// progress, and let go with the run.
/// </summary>
internal sealed class RunLock : IDisposable
{
    private FolderLock? held;

    /// <summary>
    /// Makes the data folder if it is not there yet, and keeps every other copy of the game out of it for as long as the run lasts. A
    /// folder where nothing can be kept is refused, as one that is not there is: the session would be lost however it went.
    /// </summary>
    /// <param name="mustRead">
    /// The stored files that the run reads at its start, and replaces with each save. One that is there and cannot be reached, read or
    /// replaced is not damaged, and the progress in it not lost: it must not be taken for damage and replaced, nor played on while nothing
    /// keeps it, so the run is refused before anything is changed, the lock's file among them.
    /// </param>
    /// <exception cref="StartupException">
    /// The folder is not there or may not be written, the lock cannot be held, or a file to be read cannot be reached, read or replaced.
    /// </exception>
    public void Take(string[] mustRead)
    {
        var root = DataFolder.Root;
        StartChecks.RequireShortEnough(root);
        FolderMaking.MakeRoot(root);
        StartChecks.RequireNotAppendOnly(root);
        foreach (var file in mustRead.Select(name => Path.Combine(root, name)))
        {
            StartChecks.RequireStoredFileReadable(root, file);
            StartChecks.RequireStoredFileReplaceable(root, file);
        }
        held = FolderLock.Take(root);
        try
        {
            StartChecks.RequireWritable(root);
        }
        catch
        {
            held.Dispose();
            held = null;
            throw;
        }
    }

    public void Dispose() => held?.Dispose();
}

namespace Keltrava.Engine.Storage;

/// <summary>The run's hold on its data folder: taken at its start (see <see cref="StartOrder"/>), and let go with the run.</summary>
internal sealed class RunLock : IDisposable
{
    private (FolderLock Lock, MadeFolders Made)? held;

    /// <inheritdoc cref="StartOrder.Take"/>
    public void Take(string[] mustRead) => held = StartOrder.Take(Application.Current.Options.DataFolder, WorkingFolder(), mustRead);

    /// <summary>The start is through, and plays: the folders that it made are the run's, and stay.</summary>
    public void Started() => held?.Made.Dispose();

    /// <summary>The working folder's full path, which only a relative data folder needs.</summary>
    /// <exception cref="StartupException">The data folder's path is relative, and the working folder cannot be found.</exception>
    private static string WorkingFolder()
    {
        var given = Application.Current.Options.DataFolder;
        if (OperatingSystem.IsWindows() || given.StartsWith('/'))
            return "/";
        try
        {
            return Environment.CurrentDirectory;
        }
        catch (Exception e) when (PlainFile.IsFault(e))
        {
            throw ProgressRefusal.CannotKeep(given, $"its path is relative, and the working folder that it would be taken from cannot be found ({e.Message.TrimEnd('.')}). " +
                $"Give the folder's full path with --data-dir.");
        }
    }

    /// <summary>
    /// Lets go of the lock of a start that is refused, and leaves the folder as the start found it: the lock's file that it made goes
    /// (see <see cref="FolderLock.Withdraw"/>), and then each folder that it made (see <see cref="MadeFolders.Withdraw"/>).
    /// </summary>
    public void Withdraw()
    {
        held?.Lock.Withdraw();
        held?.Made.Withdraw();
        held = null;
    }

    public void Dispose()
    {
        held?.Lock.Dispose();
        held?.Made.Dispose();
    }
}

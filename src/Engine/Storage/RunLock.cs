namespace Keltrava.Engine.Storage;

/// <summary>The run's hold on its data folder: taken at its start (see <see cref="StartOrder"/>), and let go with the run.</summary>
internal sealed class RunLock : IDisposable
{
    private FolderLock? held;

    /// <inheritdoc cref="StartOrder.Take"/>
    public void Take(string[] mustRead) => held = StartOrder.Take(DataFolder.Root, mustRead);

    public void Dispose() => held?.Dispose();
}

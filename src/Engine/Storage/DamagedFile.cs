namespace Keltrava.Engine.Storage;

/// <summary>Keeps a damaged stored file beside its place, so that the next save does not destroy what may still be read from it.</summary>
internal static class DamagedFile
{
    /// <param name="file">Its path in the data folder.</param>
    /// <param name="fault">What is wrong with it, as the log says it.</param>
    public static void SetAside(string file, string fault = "is damaged")
    {
        var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{file}.damaged-{n}").First(name => !DataFolder.IsTaken(name));
        Log.Error(DataFolder.Move(file, aside) ? $"{file} {fault} and was set aside as {aside}." : $"{file} {fault}.");
    }
}

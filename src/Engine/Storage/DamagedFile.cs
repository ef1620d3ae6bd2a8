namespace Keltrava.Engine.Storage;

/// <summary>Keeps a damaged stored file beside its place, so that the next save does not destroy what may still be read from it.</summary>
internal static class DamagedFile
{
    public static void SetAside(string file)
    {
        var aside = Enumerable.InfiniteSequence(1, 1).Select(n => $"{file}.damaged-{n}").First(name => !DataFolder.IsTaken(name));
        Log.Error(DataFolder.Move(file, aside) ? $"{file} is damaged and was set aside as {aside}." : $"{file} is damaged.");
    }
}

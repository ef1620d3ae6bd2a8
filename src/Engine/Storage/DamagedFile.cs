namespace Keltrava.Engine.Storage;

/// <summary>Keeps a damaged stored file beside its place, so that the next save does not destroy what may still be read from it.</summary>
internal static class DamagedFile
{
    /// <summary>Moves what lies at a name aside, for a name that must be emptied before anything can be made there.</summary>
    /// <param name="file">Its path in the data folder.</param>
    /// <param name="fault">What is wrong with it, as the log says it.</param>
    public static void SetAside(string file, string fault = "is damaged")
    {
        var aside = FreeName(file, KeptNames(file));
        Log.Error(DataFolder.Move(file, aside) ? $"{file} {fault} and was set aside as {aside}." : $"{file} {fault}.");
    }

    /// <summary>
    /// Keeps what lies at a name under a name of its own as well, once however often it is found, and leaves it where it is until what
    /// mends it is written over it by rename: so a start that ends meanwhile, or finds the disk full, leaves the damage as it found it, to
    /// be found and told of again. Only a folder, which nothing can be written over, is moved aside. What can be given no second name
    /// stays at its own alone, and the mend replaces it.
    /// </summary>
    /// <inheritdoc cref="SetAside"/>
    public static void KeepAside(string file)
    {
        if (PlainFile.WhatIsAt(DataFolder.Resolve(file)!) == Occupant.Folder)
            SetAside(file);
        else if (KeptNames(file) is var names && names.FirstOrDefault(kept => DataFolder.AreOneFile(file, kept)) is { } kept)
            Log.Error($"{file} is damaged, and is kept as {kept} already; it is to be replaced.");
        else if (FreeName(file, names) is var aside && DataFolder.KeepCopy(file, aside))
            Log.Error($"{file} is damaged and was kept as {aside}, to be replaced.");
        else
            Log.Error($"{file} is damaged, and no copy of it can be kept; it stays as it is until it is replaced.");
    }

    /// <summary>The names that damage found at a name is kept under, up to the first that is free.</summary>
    private static List<string> KeptNames(string file) =>
        [.. Enumerable.InfiniteSequence(1, 1).Select(n => Name(file, n)).TakeWhile(DataFolder.IsTaken)];

    /// <summary>The first free name, which comes after those taken.</summary>
    private static string FreeName(string file, List<string> taken) => Name(file, taken.Count + 1);

    private static string Name(string file, int n) => $"{file}.damaged-{n}";
}

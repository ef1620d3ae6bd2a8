namespace Keltrava.Engine.Storage;

/// <summary>
/// Every file that the game writes in the place of another, or beside one as its copy, is written whole under the name of its draft,
/// NAME.tmp, flushed to the disk, and only then renamed to its name: so however a run ends, the name holds what it held before or every
/// byte of the new file. Whatever lay at the draft's name, as one that a run ended early left, goes first, without being followed or
/// opened.
/// </summary>
internal static class Draft
{
    public const string Ending = ".tmp";

    /// <summary>What the draft becomes once it is whole.</summary>
    public enum Becomes
    {
        /// <summary>The new content of a name, renamed over what lies there. A draft cut short stays, and the next write clears it.</summary>
        Replacement,

        /// <summary>
        /// A copy under a name that must be free, which holds every byte or is not there. Each step is told, the draft's making among
        /// them, and a draft cut short, as on a full disk, is removed. Its rename is told by the caller, as what the copy is for.
        /// </summary>
        Copy,
    }

    /// <param name="full">The full path of the name.</param>
    /// <param name="shown">The name as changes to the data folder are told.</param>
    /// <param name="fill">Writes the bytes into the draft.</param>
    /// <param name="becomes">Whether the draft replaces what lies at the name, or takes a free name as a copy.</param>
    /// <param name="mode">On Linux and macOS, the draft's permissions, given as it is made: some disks cannot change a mode after.</param>
    /// <param name="beforeRename">What must be done once the draft is whole and before it takes the name.</param>
    public static void Write(string full, string shown, Action<Stream> fill, Becomes becomes, UnixFileMode? mode = null, Action? beforeRename = null)
    {
        var (draft, draftShown) = (full + Ending, shown + Ending);
        var copy = becomes == Becomes.Copy;
        if (copy && PlainFile.WhatIsAt(draft) != Occupant.Nothing)
        {
            PlainFile.Clear(draft);
            DataFolder.Changed($"deleted {draftShown}");
        }
        try
        {
            PlainFile.WriteNew(draft, stream =>
            {
                if (copy)
                    DataFolder.Changed($"made {draftShown}");
                fill(stream);
            }, flushToDisk: true, mode);
            DataFolder.Changed($"wrote {draftShown}");
            beforeRename?.Invoke();
            File.Move(draft, full, overwrite: !copy);
        }
        catch (Exception e) when (copy && PlainFile.IsFault(e) && PlainFile.WhatIsAt(draft) == Occupant.File)
        {
            File.Delete(draft);
            DataFolder.Changed($"deleted {draftShown}");
            throw;
        }
        if (!copy)
            DataFolder.Changed($"renamed {draftShown} to {shown}");
    }
}

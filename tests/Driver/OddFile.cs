namespace Keltrava.Driver;

/// <summary>What may be found in the place of a file that the game reads.</summary>
public static class OddFile
{
    /// <summary>True when the kind is one of these: "PIPE", a named pipe that nobody writes to; "ZERO", a link to the endless /dev/zero; "HUGE", a file larger than any that the game reads.</summary>
    public static bool TryMake(string path, string? kind)
    {
        switch (kind)
        {
            case "PIPE":
                return Shell.Succeeds("mkfifo", path);
            case "ZERO":
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            case "HUGE":
                // Sparse, so it takes no room on the disk.
                using (var huge = File.Create(path))
                    huge.SetLength(PlainFile.SizeLimit + 1);
                return true;
            default:
                return false;
        }
    }
}

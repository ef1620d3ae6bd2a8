namespace Keltrava.Driver;

/// <summary>Disks that a test mounts on folders of its own, which only root can do, and takes away before it ends.</summary>
public static class Mounts
{
    /// <summary>Mounts a disk in memory on the folder, with the options of tmpfs, such as "size=4m".</summary>
    public static void InMemory(string folder, string options) => Shell.Require("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);

    /// <summary>
    /// Takes the disk away from the folder, again while it is busy: a program that another test starts at the moment holds what this
    /// process has open there until it has started. A disk that is still held once the tests' patience is out fails the test, with what
    /// holds it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The disk stayed mounted.</exception>
    public static void Unmount(string folder)
    {
        var refused = "";
        if (SpinWait.SpinUntil(Unmounted, RunDriver.RealPatience))
            return;
        var (holders, waited) = (string.Join("; ", Holders(folder)), RunDriver.RealPatience.TotalSeconds);
        throw new InvalidOperationException($"{refused.TrimEnd('.')}: the disk stayed mounted for {waited} s, held by {holders}.");

        bool Unmounted()
        {
            try
            {
                Shell.Require("umount", folder);
                return true;
            }
            catch (InvalidOperationException failed)
            {
                refused = failed.Message;
                return false;
            }
        }
    }

    /// <summary>
    /// Each process that has a file or folder on the disk open, or works in it, or has one mapped, by its number and name, with the
    /// paths: this one too.
    /// </summary>
    private static List<string> Holders(string folder)
    {
        List<string> holders = [];
        foreach (var process in Directory.GetDirectories("/proc").Where(path => int.TryParse(Path.GetFileName(path), out _)))
        {
            try
            {
                var links = new[] { "cwd", "root" }.Select(name => (what: name, link: Path.Combine(process, name)))
                    .Concat(Directory.GetFiles(Path.Combine(process, "fd")).Select(link => (what: $"fd {Path.GetFileName(link)}", link)))
                    .Select(each => (each.what, path: new FileInfo(each.link).LinkTarget));
                var mapped = File.ReadLines(Path.Combine(process, "maps"))
                    .Select(line => line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
                    .Where(fields => fields.Length == 6).Select(fields => (what: "mapped", path: (string?)fields[5].Trim()));
                var held = links.Concat(mapped).Where(each => each.path is { } path && Within(path, folder))
                    .Select(each => $"{each.what} {each.path}").Distinct().ToList();
                if (held.Count > 0)
                {
                    var name = File.ReadAllText(Path.Combine(process, "comm")).TrimEnd('\n');
                    var who = Path.GetFileName(process) == $"{Environment.ProcessId}" ? " (the tests)" : "";
                    holders.Add($"process {Path.GetFileName(process)} {name}{who}: {string.Join(", ", held)}");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Ended meanwhile.
            }
        }
        return holders.Count > 0 ? holders : ["no process that shows it"];
    }

    private static bool Within(string path, string folder) => path == folder || path.StartsWith(folder + "/", StringComparison.Ordinal);
}

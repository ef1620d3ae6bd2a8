using System.Runtime.InteropServices;

namespace Keltrava.Engine.Tests.Storage;

/// <summary>
/// A start that is refused once it has reached its data folder leaves behind no folder that it made on the way: each goes again,
/// innermost first, from the folder above it as the start held it, and only while the name there leads to that very folder and it is
/// empty. Every folder that it found stays, and so does whatever another process put in or in the place of one meanwhile.
/// </summary>
public class MadeFolderTests
{
    private const string Theirs = "theirs";

    /// <summary>
    /// The data folder's way lies on a small disk in memory with room for the folders that the start makes, and for no file more: so
    /// its lock's file cannot be made, and the start is refused as on any disk that takes no new file; with one folder's room less, the
    /// data folder itself cannot be made. Beside the way lies a folder of another process's, with an empty folder D in it. At the step
    /// just before the data folder goes again, that process may put its D in it, exchange its D with it in one call, or rename the folder
    /// above it away and its own folder into that one's place. With room for the lock's file too, the start plays, and keeps them.
    /// </summary>
    [Theory]
    [InlineData("D", "", "its folders", "", "theirs/* theirs/D/*")]
    [InlineData("a/D", "", "its folders", "", "theirs/* theirs/D/*")]
    [InlineData("a/D", "", "all but the data folder", "", "theirs/* theirs/D/*")]
    [InlineData("a/D", "a", "its folders", "", "a/ theirs/* theirs/D/*")]
    [InlineData("a/D", "a/D", "its folders", "", "a/ a/D/ theirs/* theirs/D/*")]
    [InlineData("a/D", "", "its folders", "puts theirs in it", "a/ a/D/ a/D/put/* theirs/*")]
    [InlineData("a/D", "", "its folders", "exchanges it with theirs", "a/ a/D/* theirs/* theirs/D/")]
    [InlineData("a/D", "", "its folders", "renames the folder above", "a.away/ a/* a/D/*")]
    [InlineData("a/D", "", "its folders and the lock", "", "a/ a/D/ a/D/.lock theirs/* theirs/D/*")]
    public void A_start_refused_on_a_full_disk_leaves_no_folder_that_it_made(string data, string found, string room, string meanwhile, string left)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root can mount a disk.");
        var disk = Directory.CreateTempSubdirectory("keltrava-made-").FullName;
        Teardown.After(() =>
        {
            Mounts.InMemory(disk, "nr_inodes=64");
            Directory.CreateDirectory(Path.Combine(disk, Theirs, "D"));
            if (found != "")
                Directory.CreateDirectory(Path.Combine(disk, found));
            var folder = Path.Combine(disk, data);
            var theirs = Inodes(disk, Theirs, $"{Theirs}/D");

            // Each folder and file takes one of the disk's numbers, its top folder among them.
            var used = Shell.Output("find", disk, "-printf", ".").Trim().Length;
            var toMake = data.Split('/').Length - (found == "" ? 0 : found.Split('/').Length);
            var more = room switch { "its folders and the lock" => 1, "all but the data folder" => -1, _ => 0 };
            Shell.Require("mount", "-o", $"remount,nr_inodes={used + toMake + more}", disk);

            var acted = false;
            void Act(string step)
            {
                if (step != $"remove {folder}" || meanwhile == "" || acted)
                    return;
                acted = true;
                if (meanwhile == "puts theirs in it")
                    Directory.Move(Path.Combine(disk, Theirs, "D"), Path.Combine(folder, "put"));
                else if (meanwhile == "exchanges it with theirs")
                    Exchange(folder, Path.Combine(disk, Theirs, "D"));
                else
                {
                    Directory.Move(Path.Combine(disk, "a"), Path.Combine(disk, "a.away"));
                    Directory.Move(Path.Combine(disk, Theirs), Path.Combine(disk, "a"));
                }
            }

            var refusal = Record.Exception(() => new RunDriver(new() { DataFolder = folder, Acting = Act }).Dispose());

            var ending = "(No space left on device). Pass another folder with --data-dir to keep the progress there.";
            if (room == "its folders and the lock")
                Assert.Null(refusal);
            else
                Assert.Equal(room == "its folders" ? $"Keltrava cannot lock its data folder: {folder}/.lock cannot be made {ending}"
                    : $"Keltrava cannot keep its progress in {folder}: it cannot be made in {Path.GetDirectoryName(folder)} {ending}",
                    Assert.IsType<StartupException>(refusal).Message);
            Assert.Equal(meanwhile != "", acted);
            Assert.Equal(left, Listing(disk, theirs));
        }, () => Mounts.Unmount(disk), () => Directory.Delete(disk));
    }

    /// <summary>
    /// A first start makes its data folder two levels deep, and while it takes the lock another process puts a link there in the place
    /// of the progress, which leads nowhere: the start is refused at its read, and takes away the lock's file that it made. The folders
    /// that it made stay with the link in them; once that process has taken its link away again, as the lock's file goes, they go too.
    /// </summary>
    [Theory]
    [InlineData("stays", "a/ a/D/ a/D/preferences.json@")]
    [InlineData("is taken away", "")]
    public void A_start_refused_at_its_read_leaves_no_folder_that_it_made_and_that_nothing_was_left_in(string link, string left)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-made-").FullName;
        Teardown.After(() =>
        {
            var folder = Path.Combine(outer, "a", "D");
            var (progress, nowhere) = (Path.Combine(folder, "preferences.json"), Path.Combine(outer, "nowhere", "p.json"));
            List<string> steps = [];
            void Act(string step)
            {
                if (!step.StartsWith("read ", StringComparison.Ordinal))
                    steps.Add(step);
                if (step == "make .lock")
                    File.CreateSymbolicLink(progress, nowhere);
                if (step == "remove .lock" && link == "is taken away")
                    File.Delete(progress);
            }

            var refusal = Record.Exception(() => new RunDriver(new() { DataFolder = folder, Acting = Act }).Dispose());

            Assert.Equal($"Keltrava cannot read its progress in {folder}: {progress} is a link to {nowhere}, where no file is. Mount the disk that holds it, " +
                "or pass another folder with --data-dir to keep the progress there.", Assert.IsType<StartupException>(refusal).Message);
            Assert.Equal(["make .lock", "remove .lock", $"remove {folder}", $"remove {Path.Combine(outer, "a")}"], steps);
            Assert.Equal(left, Listing(outer, []));
        }, () => Directory.Delete(outer, recursive: true));
    }

    /// <summary>
    /// Every name below the folder, in order: a folder with "/" after it, a link with "@", and one of another process's with "*".
    /// </summary>
    private static string Listing(string folder, HashSet<string> theirs) => string.Join(' ',
        Shell.Output("find", folder, "-mindepth", "1", "-printf", "%P %y %i\n").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .Select(entry => entry[0] + entry[1] switch { "d" => "/", "l" => "@", _ => "" } + (theirs.Contains(entry[2]) ? "*" : ""))
            .Order(StringComparer.Ordinal));

    private static HashSet<string> Inodes(string folder, params string[] names) =>
        [.. names.Select(name => Shell.Output("stat", "-c", "%i", Path.Combine(folder, name)).Trim())];

    /// <summary>Exchanges two names in one call, as another process may.</summary>
    private static void Exchange(string one, string other) => Assert.True(renameat2(AtWorkingFolder, one, AtWorkingFolder, other, RenameExchange) == 0,
        $"{one} and {other} were not exchanged: {Marshal.GetLastPInvokeErrorMessage()}");

    private const int AtWorkingFolder = -100;
    private const uint RenameExchange = 2;

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat2(int fromFolder, string from, int toFolder, string to, uint flags);
}

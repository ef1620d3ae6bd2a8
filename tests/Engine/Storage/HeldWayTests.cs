using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Keltrava.Engine.Tests.Storage;

/// <summary>
/// A read, a save and a start each walk the way to a stored file once, holding each folder as they go, and act in the folder held:
/// whatever anyone renames on the way meanwhile, a save lands in the player's file or nowhere, a read gives the player's file or
/// nothing, nothing crashes, and the player's link stays. The way to the data folder is walked as the system walks it, and a start
/// refuses what the system would not reach, before anything is made.
/// </summary>
public class HeldWayTests
{
    private const string MainFile = "preferences.json";
    private const string BackupFile = "preferences.backup.json";

    /// <summary>
    /// The player's link leads into a folder of a shared folder that anyone may rename. Between the draft's writing and its rename, the
    /// folder is renamed away and a link put in its place, to another folder of the player's: the rename lands in the folder that was
    /// held, under its new name, and nothing is made or written where the link leads. Once the link is another user's, the next save goes
    /// nowhere and is told once.
    /// </summary>
    [Theory]
    [InlineData("the player's")]
    [InlineData("another user's")]
    public void A_save_lands_in_the_folder_that_its_walk_holds_whatever_is_renamed_on_the_way_meanwhile(string owner)
    {
        Assert.SkipWhen(owner == "another user's" && !Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        var way = new SharedWay();
        Teardown.After(() =>
        {
            var swapped = false;
            void Swap(string change)
            {
                if (swapped || change != $"wrote {MainFile}.tmp")
                    return;
                swapped = true;
                way.Turn(owner == "another user's" ? "nobody" : null);
            }

            using var run = new RunDriver(new() { DataFolder = way.Data, FolderChanged = Swap });
            Assert.Equal(5, Preferences.GetInt("stars"));
            Preferences.SetInt("stars", 6);
            Preferences.Save();

            Assert.True(swapped, "The save wrote no draft.");
            Assert.Equal(6, StarsIn(Path.Combine(way.Away, "p.json")));
            way.AssertDecoyUntouched();
            Assert.Equal(way.LinkWords, new FileInfo(way.Link).LinkTarget);
            if (owner == "another user's")
            {
                Preferences.SetInt("stars", 7);
                Preferences.Save();
                Preferences.SetInt("stars", 8);
                Preferences.Save();
                way.AssertDecoyUntouched();
                Assert.Equal([$"The file {MainFile} in the data folder is not written, since it leads through {way.Sub}, a link of nobody's, which is not followed, so what it holds may not be kept."],
                    run.Errors.Where(error => error.Contains(MainFile + " in", StringComparison.Ordinal)));
            }
        },
        way.Dispose);
    }

    /// <summary>
    /// What is put at the end of the player's link while a save writes its draft, and is no file, as a pipe, is never replaced: the
    /// save lands nowhere, and tells once.
    /// </summary>
    [Fact]
    public void A_save_never_replaces_what_is_put_in_the_place_of_the_players_file_meanwhile_and_is_no_file()
    {
        var way = new SharedWay();
        Teardown.After(() =>
        {
            var end = Path.Combine(way.Sub, "p.json");
            void Swap(string change)
            {
                if (change != $"wrote {MainFile}.tmp" || !File.Exists(end))
                    return;
                File.Delete(end);
                Shell.Require("mkfifo", end);
            }

            using var run = new RunDriver(new() { DataFolder = way.Data, FolderChanged = Swap });
            Preferences.SetInt("stars", 6);
            Preferences.Save();

            Assert.Equal("fifo", Shell.Output("stat", "-c", "%F", end).Trim());
            Assert.Single(run.Errors, error => error.Contains($"{MainFile} in the data folder", StringComparison.Ordinal) && error.Contains("leads to a pipe now", StringComparison.Ordinal));
        },
        way.Dispose);
    }

    /// <summary>
    /// The preferences and their last good copy are both the player's links into the same folder of a shared folder, which turns into
    /// another user's link in the midst of a save, once the first is written and before the second is: that link is told of once, with the
    /// first file that it would have led elsewhere, however many saves of either file follow, and nothing is written where it leads.
    /// </summary>
    [Fact]
    public void Stored_files_behind_one_folder_turned_to_another_users_link_tell_of_the_link_once()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        var way = new SharedWay();
        Teardown.After(() =>
        {
            File.WriteAllText(Path.Combine(way.Sub, "b.json"), Stars(5));
            File.CreateSymbolicLink(Path.Combine(way.Data, BackupFile), Path.Combine(way.Sub, "b.json"));
            var turned = false;
            void Turn(string change)
            {
                if (turned || change != $"renamed {MainFile}.tmp to {MainFile}")
                    return;
                turned = true;
                way.Turn("nobody");
            }

            using var run = new RunDriver(new() { DataFolder = way.Data, FolderChanged = Turn });
            for (var stars = 6; stars <= 8; stars++)
            {
                Preferences.SetInt("stars", stars);
                Preferences.Save();
            }

            Assert.True(turned, "The save wrote no file.");
            Assert.Equal([$"The file {BackupFile} in the data folder is not written, since it leads through {way.Sub}, a link of nobody's, which is not followed, so what it holds may not be kept."],
                run.Errors.Where(error => error.StartsWith("The file", StringComparison.Ordinal) || error.StartsWith("The data folder", StringComparison.Ordinal)));
            Assert.Equal((6, 5), (StarsIn(Path.Combine(way.Away, "p.json")), StarsIn(Path.Combine(way.Away, "b.json"))));
            way.AssertDecoyUntouched();
            Assert.Equal(way.LinkWords, new FileInfo(way.Link).LinkTarget);
        },
        way.Dispose);
    }

    /// <summary>
    /// Another user keeps turning a folder on the way to the player's file into their own link to another folder of the player's, whose
    /// file holds 7777 stars, and back, as fast as it can, while the game starts again and again and saves at each start. No start reads
    /// the 7777 or crashes: each plays on the player's own progress or is refused in one line; nothing is written where the link leads;
    /// and the player's link stays as it was, never taken for damage.
    /// </summary>
    [Fact]
    public void Starts_while_another_user_keeps_turning_a_folder_on_the_way_read_and_save_only_the_players_file()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        var way = new SharedWay();
        Teardown.After(() =>
        {
            // The link waits beside the folder, as another user's; each turn is two renames, and each turn back two more.
            var turning = Path.Combine(Path.GetDirectoryName(way.Sub)!, "turning");
            File.CreateSymbolicLink(turning, way.Decoy);
            Shell.Require("chown", "-h", "nobody", turning);
            using var stop = new CancellationTokenSource();
            var turns = 0;
            var turner = Task.Run(() =>
            {
                while (!stop.IsCancellationRequested)
                {
                    Renamed(way.Sub, way.Away);
                    Renamed(turning, way.Sub);
                    Renamed(way.Sub, turning);
                    Renamed(way.Away, way.Sub);
                    turns++;

                    // The way is left as it is for a while between turns, so that some starts find it whole throughout.
                    Thread.SpinWait(4_000);
                }
            });
            var (played, refused) = (0, new List<string>());
            try
            {
                for (var start = 0; start < 30; start++)
                {
                    try
                    {
                        using var run = new RunDriver(new() { DataFolder = way.Data });
                        var stars = Preferences.GetInt("stars");
                        Assert.InRange(stars, 5, 5 + start);
                        Preferences.SetInt("stars", stars + 1);
                        Preferences.Save();
                        played++;
                    }
                    catch (StartupException e)
                    {
                        refused.Add(e.Message);
                    }
                }
            }
            finally
            {
                stop.Cancel();
                turner.Wait();
            }

            Assert.True(turns > 0, "The folder was never turned.");
            Assert.All(refused, line => Assert.Matches($"^Keltrava cannot (keep|read) its progress in {Regex.Escape(way.Data)}: ", line));
            way.AssertDecoyUntouched();
            Assert.Equal(way.LinkWords, new FileInfo(way.Link).LinkTarget);
            Assert.InRange(StarsIn(Path.Combine(way.Sub, "p.json")), 5, 5 + played);
            Assert.DoesNotContain(Directory.GetFileSystemEntries(way.Data), entry => entry.Contains(".damaged-", StringComparison.Ordinal));
        },
        way.Dispose);
    }

    /// <summary>
    /// A data folder's path that the system would not take is refused before anything is made: a ".." after a link to nothing or after a
    /// file, where the system reaches nothing; a ".." after another user's link in a sticky shared folder, which the system follows there
    /// for the link's owner alone and which could lead the whole data folder elsewhere; and a link on the way whose words are not UTF-8
    /// text, which no save could name. Each line names the very name on the way that fails.
    /// </summary>
    [Theory]
    [InlineData("a .. after a link to nothing", "\"..\" in its path comes after {outer}/dangling, which is no folder (No such file or directory). Pass another folder with --data-dir to keep the progress there.")]
    [InlineData("a .. after a file", "\"..\" in its path comes after {outer}/plain, which is no folder (Not a directory). Pass another folder with --data-dir to keep the progress there.")]
    [InlineData("a .. after another's link", "its path leads through {outer}/S/sub, a link of nobody's, which could lead a save to any file. Only nobody can take it away; or pass another folder with --data-dir to keep the progress there.")]
    [InlineData("a link whose words are not UTF-8", "{outer}/W is a link to ../R/\uFFFD, whose path is not UTF-8 text, so no save could reach it. Give it a name in UTF-8, or pass another folder with --data-dir to keep the progress there.")]
    public void A_data_folder_path_that_the_system_would_not_take_is_refused_and_nothing_is_made(string path, string words)
    {
        Assert.SkipWhen(path == "a .. after another's link" && !Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        var outer = Directory.CreateTempSubdirectory("keltrava-spelled-").FullName;
        Teardown.After(() =>
        {
            string data;
            switch (path)
            {
                case "a .. after a link to nothing":
                    File.CreateSymbolicLink(Path.Combine(outer, "dangling"), Path.Combine(outer, "nowhere"));
                    data = Path.Combine(outer, "dangling", "..", "data");
                    break;
                case "a .. after a file":
                    File.WriteAllText(Path.Combine(outer, "plain"), "");
                    data = Path.Combine(outer, "plain", "..", "data");
                    break;
                case "a .. after another's link":
                    var shared = Directory.CreateDirectory(Path.Combine(outer, "S")).FullName;
                    Directory.CreateDirectory(Path.Combine(outer, "victim", "inner"));
                    Shell.Require("chmod", "1777", shared);
                    File.CreateSymbolicLink(Path.Combine(shared, "sub"), Path.Combine(outer, "victim", "inner"));
                    Shell.Require("chown", "-h", "nobody", Path.Combine(shared, "sub"));
                    data = Path.Combine(shared, "sub", "..", "data");
                    break;
                default:
                    Shell.Require("sh", "-c", "mkdir -p \"$1/R/$(printf '\\377')\" && ln -s \"../R/$(printf '\\377')\" \"$1/W\"", "sh", outer);
                    data = Path.Combine(outer, "W", "newdata");
                    break;
            }
            var before = Listing(outer);

            var refusal = Assert.IsType<StartupException>(Record.Exception(() => new RunDriver(new() { DataFolder = data }).Dispose()));

            Assert.Equal($"Keltrava cannot keep its progress in {Path.GetFullPath(data)}: {words.Replace("{outer}", outer)}", refusal.Message);
            Assert.Equal(before, Listing(outer));
        },
        () => Shell.Require("rm", "-rf", outer));
    }

    /// <summary>
    /// The player's link is turned, while the game runs, to words that end in "/", which name a folder: where the system reaches
    /// nothing, as the file at them is not there, a save makes nothing, neither a file nor a folder, and tells once.
    /// </summary>
    [Fact]
    public void A_link_whose_words_name_a_folder_where_none_is_is_saved_through_by_no_save()
    {
        using var run = new RunDriver();
        var end = Directory.CreateTempSubdirectory("keltrava-slash-").FullName;
        Teardown.After(() =>
        {
            var link = Path.Combine(run.Folder, MainFile);
            File.Delete(link);
            File.CreateSymbolicLink(link, Path.Combine(end, "new.json") + "/");
            for (var stars = 1; stars <= 2; stars++)
            {
                Preferences.SetInt("stars", stars);
                Preferences.Save();
            }

            Assert.Empty(Directory.GetFileSystemEntries(end));
            Assert.Equal([$"The file {MainFile} in the data folder is not written, since it is a link to {end}/new.json, where no file can be written (No such file or directory), so what it holds may not be kept."],
                run.Errors.Where(error => error.Contains(MainFile + " in", StringComparison.Ordinal)));
        },
        () => Directory.Delete(end, recursive: true));
    }

    /// <summary>
    /// Another user's link at the stored name itself is never read through, as no save writes through it, whether or not the system
    /// would follow it there: root, in a sticky data folder, with fs.protected_symlinks at 0 and at 1. The start plays on the last good
    /// copy, keeps the link aside as damage and replaces it; the file where the link led keeps its 900.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    public void Another_users_link_at_the_name_is_never_read_through(string protectedSymlinks)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess && File.Exists("/proc/sys/fs/protected_symlinks"), "Only root can leave another user's link and set how the system follows it.");
        var outer = Directory.CreateTempSubdirectory("keltrava-theirs-").FullName;
        var setting = File.ReadAllText("/proc/sys/fs/protected_symlinks").Trim();
        Teardown.After(() =>
        {
            var data = Directory.CreateDirectory(Path.Combine(outer, "data")).FullName;
            var decoy = Path.Combine(outer, "decoy.json");
            File.WriteAllText(decoy, Stars(900));
            Shell.Require("chown", "nobody", decoy);
            File.WriteAllText(Path.Combine(data, "preferences.backup.json"), Stars(3));
            File.CreateSymbolicLink(Path.Combine(data, MainFile), decoy);
            Shell.Require("chown", "-h", "nobody", Path.Combine(data, MainFile));
            Shell.Require("chmod", "1777", data);
            File.WriteAllText("/proc/sys/fs/protected_symlinks", protectedSymlinks);

            using (var run = new RunDriver(new() { DataFolder = data }))
            {
                Assert.Equal(3, Preferences.GetInt("stars"));
                Preferences.SetInt("stars", 4);
                Preferences.Save();
            }

            Assert.Equal(Stars(900), File.ReadAllText(decoy));
            Assert.Null(new FileInfo(Path.Combine(data, MainFile)).LinkTarget);
            Assert.Equal(4, StarsIn(Path.Combine(data, MainFile)));
        },
        () => File.WriteAllText("/proc/sys/fs/protected_symlinks", setting),
        () => Shell.Require("rm", "-rf", outer));
    }

    /// <summary>
    /// Root's save through the player's link to a file of an ordinary user's keeps the file that user's, in its group and with its
    /// permissions, so that its owner can still read it.
    /// </summary>
    [Fact]
    public void Roots_save_keeps_the_owner_and_group_of_the_file_that_it_replaces()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root can save over a file of another user's.");
        var away = Directory.CreateTempSubdirectory("keltrava-owner-").FullName;
        var file = Path.Combine(away, "p.json");
        using var run = new RunDriver();
        Teardown.After(() =>
        {
            run.Restart(whileClosed: () =>
            {
                File.WriteAllText(file, Stars(1));
                Shell.Require("chown", "64990:65534", file);
                Shell.Require("chmod", "640", file);
                File.Delete(Path.Combine(run.Folder, MainFile));
                File.CreateSymbolicLink(Path.Combine(run.Folder, MainFile), file);
            });
            Preferences.SetInt("stars", 2);
            Preferences.Save();

            Assert.Equal(2, StarsIn(file));
            Assert.Equal("64990:65534 640", Shell.Output("stat", "-c", "%u:%g %a", file).Trim());
        },
        () => Directory.Delete(away, recursive: true));
    }

    /// <summary>Inside the root folder, as a data folder may be, every name is inside; the root's own ".." is the root.</summary>
    [Theory]
    [InlineData("/", "x", "/x")]
    [InlineData("/", "/x/y", "/x/y")]
    [InlineData("/", "../x", "/x")]
    [InlineData("/a", "../b", null)]
    [InlineData("/a/", "b", "/a/b")]
    public void A_path_is_inside_the_root_folder_as_inside_any(string folder, string path, string? inside) =>
        Assert.Equal(inside, SafePath.Inside(folder, path));

    /// <summary>Gives a name another in one call, whatever lies at it, a link to a folder too.</summary>
    private static void Renamed(string from, string to) => Assert.Equal(0, rename(from, to));

    [DllImport("libc", SetLastError = true)]
    private static extern int rename(string from, string to);

    private static string Stars(int stars) => SharedWay.Stars(stars);

    private static int StarsIn(string file) => SharedWay.StarsIn(file);

    private static string Listing(string folder) => Shell.Output("sh", "-c", "cd \"$1\" && find . -printf '%p %y %l %s\\n' | sort", "sh", folder);
}

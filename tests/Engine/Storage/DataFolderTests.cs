using System.Globalization;
using System.Text.RegularExpressions;

namespace Keltrava.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// A data folder that is not there may be on a disk that is not mounted, or have been moved, with the progress safe in it: no run
    /// starts, the one line says what lies there and what to do, and nothing is made in the folder's place.
    /// </summary>
    [Theory]
    [InlineData("", "FILE", "is a file, not a folder. Move it away, or pass another folder with --data-dir")]
    [InlineData("", "PIPE", "is a pipe, not a folder. Move it away, or pass another folder with --data-dir")]
    [InlineData("", "LINK", "is a link to {nowhere}, where no folder is. Mount the disk that holds it, or pass another folder with --data-dir")]
    [InlineData("/", "LINK", "is a link to {nowhere}, where no folder is. Mount the disk that holds it, or pass another folder with --data-dir")]
    [InlineData("", "LINK-TO-FILE", "is a link to {nowhere}, which is a file, not a folder. Move it away, or pass another folder with --data-dir")]
    [InlineData("above", "FILE", "is a file, not a folder. Move it away, or pass another folder with --data-dir")]
    [InlineData("above", "LINK", "is a link to {nowhere}, where no folder is. Mount the disk that holds it, or pass another folder with --data-dir")]
    [InlineData("", "LOOP", "is a link to {nowhere}, which cannot be followed (Too many levels of symbolic links). Move it away, or pass another folder with --data-dir")]
    [InlineData("above", "LOOP", "is a link to {nowhere}, which cannot be followed (Too many levels of symbolic links). Move it away, or pass another folder with --data-dir")]
    public void Something_other_than_a_folder_in_the_place_of_the_data_folder_is_named_and_no_run_starts(string where, string kind, string words)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var (obstacle, nowhere) = (Path.Combine(outer, "Keltrava"), Path.Combine(outer, "not-mounted"));
        var dataFolder = where == "above" ? Path.Combine(obstacle, "inner") : obstacle;
        if (kind == "LINK-TO-FILE")
            File.WriteAllText(nowhere, "the player's");
        Obstacle.Make(obstacle, kind == "LINK-TO-FILE" ? "LINK" : kind, nowhere);

        // A folder given with a separator at its end names the same folder.
        var refusal = Record.Exception(() => new RunDriver(new() { DataFolder = dataFolder + (where == "/" ? "/" : "") }).Dispose());
        var madeInItsPlace = kind switch
        {
            "LINK-TO-FILE" => File.ReadAllText(nowhere) != "the player's",
            "LOOP" => PlainFile.WhatIsAt(nowhere) != Occupant.Link,
            _ => Path.Exists(nowhere),
        } || Directory.Exists(dataFolder);
        Directory.Delete(outer, recursive: true);

        Assert.Equal(
            $"Keltrava cannot keep its progress in {dataFolder}: {obstacle} {words.Replace("{nowhere}", nowhere)} to keep the progress there.",
            Assert.IsType<StartupException>(refusal).Message);
        Assert.False(madeInItsPlace);
    }

    /// <summary>
    /// In the place of a folder that the game keeps files in, or of one inside it, what is no folder is set aside once, with a line that
    /// says so, and the files are kept; a link to a folder, which a player may have put there, is used.
    /// </summary>
    [Theory]
    [InlineData("PMXmls", "FILE")]
    [InlineData("PMXmls", "PIPE")]
    [InlineData("PMXmls", "LINK")]
    [InlineData("PMXmls/publisher.invalid/configs", "FILE")]
    [InlineData("PMXmls/publisher.invalid/configs", "LINK")]
    public void What_lies_in_the_place_of_a_folder_and_is_none_is_set_aside_once_and_the_files_are_kept(string folder, string kind)
    {
        using var run = new RunDriver();
        var nowhere = run.Folder + "-not-mounted";
        run.Restart(whileClosed: () =>
        {
            var path = Path.Combine(run.Folder, folder);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Obstacle.Make(path, kind, nowhere);
        });

        List<string> errors = [];
        for (var start = 0; start < 2; start++)
        {
            DataFolder.CreateFolder("PMXmls");
            Assert.True(DataFolder.WriteText("PMXmls/publisher.invalid/configs/main.xml", "<config/>"));
            errors.AddRange(run.Errors);
            run.Restart();
        }

        Assert.Equal("<config/>", DataFolder.ReadText("PMXmls/publisher.invalid/configs/main.xml"));
        Assert.Equal([$"{folder} is not a folder and was set aside as {folder}.damaged-1."], errors);
        Assert.Equal(kind == "LINK" ? nowhere : null, new FileInfo(Path.Combine(run.Folder, folder + ".damaged-1")).LinkTarget);
        Assert.False(Path.Exists(nowhere));
    }

    [Fact]
    public void A_link_to_a_folder_in_the_place_of_one_is_used()
    {
        using var run = new RunDriver();
        var elsewhere = Directory.CreateTempSubdirectory("keltrava-elsewhere-").FullName;
        Directory.CreateSymbolicLink(Path.Combine(run.Folder, "PMResources"), elsewhere);

        Assert.Equal(Path.Combine(run.Folder, "PMResources"), DataFolder.CreateFolder("PMResources"));
        Assert.True(DataFolder.WriteText("PMResources/icon.png", "picture"));

        Assert.Equal("picture", File.ReadAllText(Path.Combine(elsewhere, "icon.png")));
        Assert.Empty(run.Errors);
        Directory.Delete(elsewhere, recursive: true);
    }

    /// <summary>
    /// Only the files directly in the data folder keep the progress. A sub-folder that cannot be written, as one that a run by another
    /// user made, is named as itself, once, and the progress is said to be at risk only when it is.
    /// </summary>
    [Fact]
    public void A_sub_folder_that_cannot_be_written_is_named_and_the_progress_is_said_to_be_at_risk_only_when_it_is()
    {
        using var run = new RunDriver();

        // A folder that holds something of another's, at the name of a draft, stops that write as a full disk would.
        Directory.CreateDirectory(Path.Combine(run.Folder, "PMXmls", "configs", "main.xml.tmp", "kept"));
        Assert.False(DataFolder.WriteText("PMXmls/configs/main.xml", "<config/>"));
        Assert.False(DataFolder.WriteText("PMXmls/configs/main.xml", "<config/>"));
        Preferences.SetInt("stars", 3);
        run.Run(1);
        var folderOnly = run.Errors.ToList();

        Directory.CreateDirectory(Path.Combine(run.Folder, "preferences.json.tmp", "kept"));
        Preferences.SetInt("stars", 2);
        run.Run(1);

        // Once the data folder is told of, what it holds is not told again.
        Directory.CreateDirectory(Path.Combine(run.Folder, "PMResources", "icon.png.tmp", "kept"));
        Assert.False(DataFolder.WriteText("PMResources/icon.png", "picture"));

        Assert.StartsWith("The folder PMXmls/configs in the data folder cannot be written, so what it holds may not be kept: ", Assert.Single(folderOnly));
        Assert.StartsWith("The data folder cannot be written, so progress may not be kept: ", Assert.Single(run.Errors.Except(folderOnly)));
    }

    /// <summary>
    /// A folder of the game's that may not be written, with a file in the place of a folder inside it: nothing can be set aside there,
    /// and the one cause, the folder that may not be written, is the one line at each start, however often a folder is asked for.
    /// </summary>
    [Fact]
    public void A_folder_that_may_not_be_written_is_the_one_line_told_when_what_lies_in_it_cannot_be_set_aside()
    {
        using var run = new RunDriver();
        var folder = Path.Combine(run.Folder, "PMXmls");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "publisher.invalid"), "none of the game's");
        var (stop, undo) = Environment.IsPrivilegedProcess ? ("+i", "-i") : ("555", "755");
        Assert.SkipUnless(Shell.Succeeds(Environment.IsPrivilegedProcess ? "chattr" : "chmod", stop, folder), "This file system cannot make a folder immutable.");
        try
        {
            List<string> errors = [];
            for (var start = 0; start < 2; start++)
            {
                DataFolder.CreateFolder("PMXmls/publisher.invalid/configs");
                Assert.False(DataFolder.WriteText("PMXmls/publisher.invalid/configs/main.xml", "<config/>"));
                errors.AddRange(run.Errors);
                run.Restart();
            }

            var reason = Environment.IsPrivilegedProcess ? "Operation not permitted" : "Permission denied";
            var line = $"The folder PMXmls in the data folder cannot be written, so what it holds may not be kept: PMXmls/publisher.invalid cannot be set aside ({reason}).";
            Assert.Equal([line, line], errors);
            Assert.Equal("none of the game's", File.ReadAllText(Path.Combine(folder, "publisher.invalid")));
        }
        finally
        {
            Shell.Succeeds(Environment.IsPrivilegedProcess ? "chattr" : "chmod", undo, folder);
        }
    }

    /// <summary>
    /// Nothing can be kept on a disk mounted read-only, so no run starts there, with or without a lock left from before, and the one
    /// line says so. Where the folder is yet to be made, it names the folder above that is on that disk.
    /// </summary>
    [Theory]
    [InlineData("lock", "it is on a disk mounted read-only.")]
    [InlineData("folder", "it is on a disk mounted read-only.")]
    [InlineData("nothing", "{mount} is on a disk mounted read-only, so the folder cannot be made there.")]
    public void A_data_folder_on_a_file_system_mounted_read_only_is_refused_in_one_line(string left, string words)
    {
        var mountPoint = Directory.CreateTempSubdirectory("keltrava-mount-").FullName;
        if (!Shell.Succeeds("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", mountPoint))
        {
            Directory.Delete(mountPoint);
            Assert.Skip("This user cannot mount a file system.");
        }
        Teardown.After(() =>
        {
            var folder = Path.Combine(mountPoint, "Keltrava");
            if (left != "nothing")
                Directory.CreateDirectory(folder);
            if (left == "lock")
                File.WriteAllText(Path.Combine(folder, ".lock"), "");
            Shell.Require("mount", "-o", "remount,ro", mountPoint);

            var refusal = Record.Exception(() => new RunDriver(new() { DataFolder = folder }).Dispose());

            Assert.Equal(
                $"Keltrava cannot keep its progress in {folder}: {words.Replace("{mount}", mountPoint)} Mount the disk for writing, or pass another folder with --data-dir to keep the progress there.",
                Assert.IsType<StartupException>(refusal).Message);
        }, () => Mounts.Unmount(mountPoint), () => Directory.Delete(mountPoint));
    }

    /// <summary>
    /// A path longer than the system takes is refused before anything is made on the way: a whole path that leaves no room for the files
    /// in the folder, or one name longer than its disk takes. At the longest that is taken the folder is made and the progress kept.
    /// </summary>
    [Theory]
    [InlineData(25, 200, "its path is {length} bytes long, longer than the {limit} that this system takes for a folder with files in it.")]
    [InlineData(1, 256, "the name {name} in its path is 256 bytes long, longer than the 255 that its disk takes for a name.")]
    [InlineData(0, 0, null)]
    public void A_data_folder_path_too_long_for_the_system_is_refused_before_anything_is_made(int parts, int length, string? words)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-long-").FullName;
        try
        {
            // Linux takes 4096 bytes in a path, with its ending zero, and leaves 64 of them for the names in the data folder.
            var limit = 4095 - 64;
            var name = new string('a', length);
            var dataFolder = string.Join('/', [outer, .. Enumerable.Repeat(name, parts)]);
            if (parts == 0)
            {
                // Names of 200 bytes, and one to make up the rest, of at least 50.
                while (limit - dataFolder.Length > 251)
                    dataFolder += "/" + new string('b', 200);
                dataFolder += "/" + new string('b', limit - dataFolder.Length - 1);
            }
            var refusal = Record.Exception(() =>
            {
                using var run = new RunDriver(new() { DataFolder = dataFolder });
                Preferences.SetInt("stars", 3);
                run.Step();
                Assert.Empty(run.Errors);
            });

            if (words is null)
            {
                Assert.Null(refusal);
                Assert.Equal(limit, dataFolder.Length);
                Assert.Contains("stars", File.ReadAllText(Path.Combine(dataFolder, "preferences.backup.json")));
                return;
            }
            Assert.Equal($"Keltrava cannot keep its progress in {dataFolder}: " +
                words.Replace("{length}", dataFolder.Length.ToString(CultureInfo.InvariantCulture)).Replace("{limit}", limit.ToString(CultureInfo.InvariantCulture))
                    .Replace("{name}", name) + " Pass another folder with --data-dir to keep the progress there.",
                Assert.IsType<StartupException>(refusal).Message);
            Assert.Empty(Directory.GetFileSystemEntries(outer));
        }
        finally
        {
            Directory.Delete(outer, recursive: true);
        }
    }

    /// <summary>
    /// A stored file made immutable or append-only while the game runs is told truly, once, as itself: the folder takes writes and the
    /// disk has room. With only the backup so, the main copy is still kept.
    /// </summary>
    [Theory]
    [InlineData("preferences.backup.json", "+i", "immutable")]
    [InlineData("preferences.json", "+a", "append-only")]
    public void A_stored_file_that_becomes_unreplaceable_while_the_game_runs_is_named_truly_and_once(string file, string flag, string state)
    {
        using var run = new RunDriver();
        Preferences.SetInt("stars", 1);
        run.Run(1);
        var path = Path.Combine(run.Folder, file);
        Assert.SkipUnless(Shell.Succeeds("chattr", flag, path), "This user, or this file system, cannot make a file immutable.");
        try
        {
            for (var stars = 2; stars <= 3; stars++)
            {
                Preferences.SetInt("stars", stars);
                run.Run(1);
            }

            Assert.Equal([$"The file {file} in the data folder is {state}, so it cannot be replaced and what it holds may not be kept."], run.Errors);
            Assert.Equal(file == "preferences.json" ? 1 : 3, PreferenceCopy(run, "preferences.json"));
        }
        finally
        {
            Shell.Succeeds("chattr", "-i", "-a", path);
        }
    }

    /// <summary>
    /// A folder in the place of a file that a save replaces is set aside as damage, and the save lands. One that stands there as the
    /// draft is renamed (put there again once the first was set aside, or where the player's link leads, as the draft is written)
    /// refuses the draft its name: the save fails, the draft is removed, and the folder stays with what it holds.
    /// </summary>
    [Theory]
    [InlineData("at the name")]
    [InlineData("at the name again once one is set aside")]
    [InlineData("where the player's link leads")]
    public void A_draft_that_cannot_take_its_name_is_removed_and_a_folder_in_its_way_is_kept(string where)
    {
        var elsewhere = Directory.CreateTempSubdirectory("keltrava-elsewhere-").FullName;
        var (through, again) = (where == "where the player's link leads", where == "at the name again once one is set aside");
        string? target = null;
        using var run = new RunDriver(new()
        {
            FolderChanged = change =>
            {
                if (change == "renamed notes.txt to notes.txt.damaged-1" && again || change == "wrote notes.txt.tmp" && through)
                    FolderWithFile(target!);
            },
        });
        Teardown.After(() =>
        {
            var name = Path.Combine(run.Folder, "notes.txt");
            target = through ? Path.Combine(elsewhere, "n.txt") : name;
            if (through)
            {
                File.WriteAllText(target, "old");
                File.CreateSymbolicLink(name, target);
            }
            else
            {
                FolderWithFile(name);
            }

            Assert.Equal(where == "at the name", DataFolder.WriteText("notes.txt", "new"));

            Assert.Equal(Occupant.Nothing, PlainFile.WhatIsAt(target + ".tmp"));
            Assert.Equal(where == "at the name" ? "new" : "kept", File.ReadAllText(where == "at the name" ? name : Path.Combine(target, "kept")));
            if (!through)
                Assert.Equal("kept", File.ReadAllText(Path.Combine(run.Folder, "notes.txt.damaged-1", "kept")));
        },
        () => Directory.Delete(elsewhere, recursive: true));

        static void FolderWithFile(string at)
        {
            File.Delete(at);
            Directory.CreateDirectory(at);
            File.WriteAllText(Path.Combine(at, "kept"), "kept");
        }
    }

    /// <summary>
    /// A listing reads the names from the folder held and tells each by what it leads to: a link to a folder is a folder, one that leads
    /// nowhere a file; a name that is not UTF-8, which no path of ours names, is left out.
    /// </summary>
    [Fact]
    public void A_listing_counts_each_name_by_what_it_leads_to()
    {
        using var run = new RunDriver();
        var outside = Directory.CreateTempSubdirectory("keltrava-outside-").FullName;
        var box = Path.Combine(run.Folder, "box");
        Teardown.After(() =>
        {
            Directory.CreateDirectory(Path.Combine(box, "folder"));
            File.WriteAllText(Path.Combine(box, "file"), "f");
            File.CreateSymbolicLink(Path.Combine(box, "to-file"), Path.Combine(box, "file"));
            File.CreateSymbolicLink(Path.Combine(box, "to-nowhere"), Path.Combine(outside, "nothing"));
            Directory.CreateSymbolicLink(Path.Combine(box, "to-folder"), outside);
            File.WriteAllText(Path.Combine(outside, "not-listed"), "o");
            Shell.Require("sh", "-c", "printf x > \"$0\"/\"$(printf 'odd\\377')\"", box);

            Assert.Equal(["file", "to-file", "to-nowhere"], DataFolder.ListFiles("box").Select(Path.GetFileName));
            Assert.All(DataFolder.ListFiles("box"), path => Assert.StartsWith(DataFolder.Root, path, StringComparison.Ordinal));
            Directory.CreateSymbolicLink(Path.Combine(run.Folder, "linked"), outside);
            File.WriteAllText(Path.Combine(run.Folder, "loose"), "l");
            Assert.Superset(new HashSet<string> { "box", "linked" }, DataFolder.ListFolders().ToHashSet());
            Assert.DoesNotContain("loose", DataFolder.ListFolders());
        },
        () =>
        {
            // The base library cannot name what is not UTF-8.
            Shell.Require("rm", "-rf", box);
            Directory.Delete(outside, recursive: true);
        });
    }

    /// <summary>The stars that a copy of the preferences holds on the disk.</summary>
    private static int PreferenceCopy(RunDriver run, string file) =>
        int.Parse(Regex.Match(File.ReadAllText(Path.Combine(run.Folder, file)), "\"stars\": ?(\\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
}

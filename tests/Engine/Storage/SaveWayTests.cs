using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Keltrava.Engine.Tests.Storage;

/// <summary>
/// The file that a read and a save of a stored name reach is the one that the system reaches from the name, however the data folder's
/// path is spelled and whatever the links on the way are; and no link of another user's on the way ever leads a save elsewhere.
/// </summary>
public class SaveWayTests
{
    private const string MainFile = "preferences.json";

    /// <summary>
    /// The data folder is reached through a link, and the player's link at the stored name leads up from the folder that it lies in, as
    /// the system follows it, not from the name as written. A decoy waits where the words would lead from the name as written: it is
    /// neither read nor written. So does a ".." in the data folder's path, which goes up from where the link before it leads.
    /// </summary>
    [Theory]
    [InlineData("the data folder as a link")]
    [InlineData("a .. after the link")]
    public void A_relative_link_in_a_linked_data_folder_is_read_and_saved_where_the_system_leads_it(string spelling)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-way-").FullName;
        try
        {
            // outer/top/W/data → a/b/real, and in it preferences.json → ../../../x/p.json, which is outer/top/W/x/p.json.
            var w = Directory.CreateDirectory(Path.Combine(outer, "top", "W")).FullName;
            var real = Directory.CreateDirectory(Path.Combine(w, "a", "b", "real")).FullName;
            File.CreateSymbolicLink(Path.Combine(w, "data"), "a/b/real");
            var players = Path.Combine(Directory.CreateDirectory(Path.Combine(w, "x")).FullName, "p.json");
            var decoy = Path.Combine(Directory.CreateDirectory(Path.Combine(outer, "x")).FullName, "p.json");
            File.WriteAllText(players, Stars(1));
            File.WriteAllText(decoy, Stars(900));
            File.CreateSymbolicLink(Path.Combine(real, MainFile), "../../../x/p.json");
            var data = spelling == "a .. after the link" ? Path.Combine(w, "data", "..", "real") : Path.Combine(w, "data");

            using (var run = new RunDriver(new() { DataFolder = data }))
            {
                Assert.Equal(1, Preferences.GetInt("stars"));
                Preferences.SetInt("stars", 2);
                run.Step();
                Assert.Empty(run.Errors);
            }

            Assert.Equal("../../../x/p.json", new FileInfo(Path.Combine(real, MainFile)).LinkTarget);
            Assert.Equal(2, StarsIn(players));
            Assert.Equal(Stars(900), File.ReadAllText(decoy));
            Assert.DoesNotContain(Directory.GetFileSystemEntries(real), entry => entry.Contains(".damaged-", StringComparison.Ordinal));
            Assert.False(Directory.Exists(Path.Combine(w, "real")), "A folder was made where the names of the path lead as written.");
        }
        finally
        {
            Directory.Delete(outer, recursive: true);
        }
    }

    /// <summary>
    /// A way that no save takes refuses the start in one line, and changes nothing: the player's link to a file in a folder whose name
    /// is not UTF-8 text, which no text of the game's names; a link of another user's on the way, in a sticky shared folder or in a shared
    /// folder without the sticky bit, where that user may have put it in the place of the player's folder, or as the last link of a chain
    /// from the player's own, which only the link at the name itself may not be; and another user's link on the way to the data folder
    /// itself; and a ".." in the data folder's path after a link to a folder whose path is not UTF-8 text, as the folder that it leads up
    /// to cannot be named.
    /// </summary>
    [Theory]
    [InlineData("a .. after a link into a folder whose name is not UTF-8", "{lnk} is a link to {lnkwords}, whose path is not UTF-8 text, so no save could reach it. Give it a name in UTF-8, or")]
    [InlineData("a folder whose name is not UTF-8", "{link} is a link to {words}, whose path is not UTF-8 text, so no save could reach it. Give it a name in UTF-8, or")]
    [InlineData("another's link in a sticky folder", "{link} leads through {turned}, a link of nobody's, which could lead a save to any file. Only nobody can take it away; or")]
    [InlineData("another's link in a shared folder", "{link} leads through {turned}, a link of nobody's, which could lead a save to any file. Only nobody can take it away; or")]
    [InlineData("another's link as the last of a chain", "{link} leads through {turned}, a link of nobody's, which could lead a save to any file. Only nobody can take it away; or")]
    [InlineData("another's link above the data folder", "its path leads through {turned}, a link of nobody's, which could lead a save to any file. Only nobody can take it away; or")]
    public void A_way_that_no_save_takes_refuses_the_start_and_changes_nothing(string way, string words)
    {
        Assert.SkipWhen(way.StartsWith("another's", StringComparison.Ordinal) && !Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        var outer = Directory.CreateTempSubdirectory("keltrava-turned-").FullName;
        try
        {
            var shared = Directory.CreateDirectory(Path.Combine(outer, "shared")).FullName;
            var players = Directory.CreateDirectory(Path.Combine(outer, "players")).FullName;
            File.WriteAllText(Path.Combine(players, "p.json"), Stars(7777));
            var data = Directory.CreateDirectory(Path.Combine(outer, "data")).FullName;
            var link = Path.Combine(data, MainFile);
            var turned = Path.Combine(shared, way == "another's link as the last of a chain" ? "q.json" : "sub");
            switch (way)
            {
                case "a folder whose name is not UTF-8":
                    Shell.Require("sh", "-c", "d=\"$1/$(printf 'A\\377')\" && mkdir \"$d\" && printf '%s' \"$2\" > \"$d/p.json\" && ln -s \"../$(printf 'A\\377')/p.json\" \"$3\"",
                        "sh", outer, Stars(5), link);
                    break;
                case "a .. after a link into a folder whose name is not UTF-8":
                    Shell.Require("sh", "-c", "d=\"$1/$(printf 'A\\377')/inner\" && mkdir -p \"$d\" && ln -s \"$d\" \"$1/lnk\"", "sh", outer);
                    data = Path.Combine(outer, "lnk", "..", "data");
                    break;
                case "another's link as the last of a chain":
                    Shell.Require("chmod", "1777", shared);
                    File.CreateSymbolicLink(turned, Path.Combine(players, "p.json"));
                    Shell.Require("chown", "-h", "nobody", turned);
                    File.CreateSymbolicLink(link, turned);
                    break;
                case "another's link above the data folder":
                    Shell.Require("chmod", "1777", shared);
                    File.CreateSymbolicLink(turned, data);
                    Shell.Require("chown", "-h", "nobody", turned);
                    data = turned;
                    break;
                default:
                    Shell.Require("chmod", way.Contains("sticky", StringComparison.Ordinal) ? "1777" : "777", shared);
                    File.CreateSymbolicLink(turned, players);
                    Shell.Require("chown", "-h", "nobody", turned);
                    File.CreateSymbolicLink(link, Path.Combine(turned, "p.json"));
                    break;
            }
            var before = Listing(outer);

            var refusal = Assert.IsType<StartupException>(Record.Exception(() => new RunDriver(new() { DataFolder = data }).Dispose()));

            var expected = words.Replace("{link}", link).Replace("{turned}", turned).Replace("{lnkwords}", new FileInfo(Path.Combine(outer, "lnk")).LinkTarget).Replace("{lnk}", Path.Combine(outer, "lnk"))
                .Replace("{words}", words.Contains("{words}", StringComparison.Ordinal) ? new FileInfo(link).LinkTarget : "");
            var rest = expected.EndsWith(" or", StringComparison.Ordinal) ? " pass another folder with --data-dir to keep the progress there." : "";
            Assert.Equal($"Keltrava cannot keep its progress in {Path.GetFullPath(data)}: {expected}{rest}", refusal.Message);
            Assert.Equal(before, Listing(outer));
        }
        finally
        {
            Shell.Require("rm", "-rf", outer);
        }
    }

    /// <summary>
    /// The player's link stays however the place where it leads changes while the game runs. A file removed from there is made there
    /// again. Where no file can be made there (a folder in its place, the disk that held it taken away, or another user's link put in the
    /// place of a folder on the way) the game tells once, naming that file, and writes nothing anywhere; the first save once the place is
    /// back lands there.
    /// </summary>
    [Theory]
    [InlineData("the file removed")]
    [InlineData("a folder in its place")]
    [InlineData("its disk taken away")]
    [InlineData("another's link on the way")]
    public void The_players_link_is_kept_and_its_file_told_of_while_no_save_reaches_it(string change)
    {
        Assert.SkipWhen(change is "its disk taken away" or "another's link on the way" && !Environment.IsPrivilegedProcess, "Only root can mount a disk or leave a link of another user's.");
        var outer = Directory.CreateTempSubdirectory("keltrava-kept-").FullName;
        var (store, place) = (Path.Combine(outer, "store"), Path.Combine(outer, "away", "place"));
        var mounted = new List<string>();
        Teardown.After(() =>
        {
            Directory.CreateDirectory(place);
            if (change == "its disk taken away")
            {
                Directory.CreateDirectory(store);
                Mounts.InMemory(store, "size=1m");
                mounted.Add(store);
                Shell.Require("mount", "--bind", store, place);
                mounted.Insert(0, place);
            }
            var (file, elsewhere) = (Path.Combine(place, "p.json"), Path.Combine(outer, "elsewhere", "p.json"));
            Directory.CreateDirectory(Path.GetDirectoryName(elsewhere)!);
            File.WriteAllText(file, Stars(1));
            File.WriteAllText(elsewhere, Stars(7777));
            using var run = new RunDriver();
            var link = Path.Combine(run.Folder, MainFile);
            run.Restart(whileClosed: () =>
            {
                File.Delete(link);
                File.CreateSymbolicLink(link, file);
            });
            Assert.Equal(1, Preferences.GetInt("stars"));

            Action back = () => { };
            switch (change)
            {
                case "the file removed":
                    File.Delete(file);
                    break;
                case "a folder in its place":
                    File.Delete(file);
                    Directory.CreateDirectory(file);
                    back = () => Directory.Delete(file);
                    break;
                case "its disk taken away":
                    Shell.Require("umount", "--lazy", place);
                    mounted.Remove(place);
                    back = () =>
                    {
                        Shell.Require("mount", "--bind", store, place);
                        mounted.Insert(0, place);
                    };
                    break;
                case "another's link on the way":
                    Shell.Require("chmod", "777", Path.GetDirectoryName(place)!);
                    Directory.Move(place, place + "-moved");
                    File.CreateSymbolicLink(place, Path.GetDirectoryName(elsewhere)!);
                    Shell.Require("chown", "-h", "nobody", place);
                    back = () =>
                    {
                        File.Delete(place);
                        Directory.Move(place + "-moved", place);
                    };
                    break;
            }
            for (var stars = 2; stars <= 3; stars++)
            {
                Preferences.SetInt("stars", stars);
                run.Run(1);
            }
            var told = run.Errors.ToList();
            back();
            Preferences.SetInt("stars", 4);
            run.Run(1);

            Assert.Equal(file, new FileInfo(link).LinkTarget);
            Assert.Equal(4, StarsIn(file));
            Assert.Equal(Stars(7777), File.ReadAllText(elsewhere));
            var reason = change switch
            {
                "the file removed" => null,
                "a folder in its place" => $"it is a link to {file}, where no file can be written (it is a folder)",
                "its disk taken away" => $"it is a link to {file}, where no file can be written (the disk that held it is not there)",
                _ => $"it leads through {place}, a link of nobody's, which is not followed",
            };
            Assert.Equal(reason is null ? [] : [$"The file {MainFile} in the data folder is not written, since {reason}, so what it holds may not be kept."], told);
            Assert.Empty(Directory.GetFiles(run.Folder, "*.tmp").Concat(Directory.GetFiles(outer, "*.tmp", SearchOption.AllDirectories)));
        },
        () => mounted.ForEach(Mounts.Unmount),
        () => Shell.Require("rm", "-rf", outer));
    }

    /// <summary>
    /// The disk that holds the file where the player's link leads is the one last seen there: once that disk is taken away and another
    /// mounted in its place with the file, and the file is then removed, a save makes it anew on the new disk, which is there.
    /// </summary>
    [Fact]
    public void A_file_removed_from_a_disk_mounted_in_the_place_of_another_is_made_anew_there()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root can mount a disk.");
        var outer = Directory.CreateTempSubdirectory("keltrava-remounted-").FullName;
        var (place, staged) = (Path.Combine(outer, "place"), Path.Combine(outer, "staged"));
        var mounted = new List<string>();
        Teardown.After(() =>
        {
            var file = Path.Combine(Directory.CreateDirectory(place).FullName, "p.json");
            Mounts.InMemory(place, "size=1m");
            mounted.Add(place);
            File.WriteAllText(file, Stars(1));
            using var run = new RunDriver();
            run.Restart(whileClosed: () =>
            {
                File.Delete(Path.Combine(run.Folder, MainFile));
                File.CreateSymbolicLink(Path.Combine(run.Folder, MainFile), file);
            });
            Preferences.SetInt("stars", 2);
            Preferences.Save();
            var first = Shell.Output("stat", "-c", "%d", place);

            // The new disk is mounted before the first is taken away, and then bound in its place: one mounted once the first has gone
            // may be given the first one's number again.
            Mounts.InMemory(Directory.CreateDirectory(staged).FullName, "size=1m");
            mounted.Insert(0, staged);
            File.WriteAllText(Path.Combine(staged, "p.json"), Stars(2));
            Mounts.Unmount(place);
            mounted.Remove(place);
            Shell.Require("mount", "--bind", staged, place);
            mounted.Insert(0, place);
            Assert.NotEqual(first, Shell.Output("stat", "-c", "%d", place));
            Preferences.SetInt("stars", 3);
            Preferences.Save();
            Assert.Equal(3, StarsIn(file));
            File.Delete(file);
            Preferences.SetInt("stars", 4);
            Preferences.Save();

            Assert.Empty(run.Errors);
            Assert.Equal(4, StarsIn(file));
        },
        () => mounted.ForEach(Mounts.Unmount),
        () => Directory.Delete(outer, recursive: true));
    }

    /// <summary>
    /// A save keeps the permissions of the file that it replaces, where the player's link leads and in the data folder, but never one
    /// that lets it run as another user; a file made anew has those of any new file. A copy of damage kept from where the link leads
    /// has the damaged file's, but those.
    /// </summary>
    [Theory]
    [InlineData("through the player's link", "600", "600")]
    [InlineData("in the data folder", "640", "640")]
    [InlineData("in the data folder", "6750", "750")]
    [InlineData("made anew", null, null)]
    [InlineData("a kept copy of damage", "6755", "755")]
    public void A_save_keeps_the_permissions_of_the_file_that_it_replaces(string where, string? mode, string? kept)
    {
        using var run = new RunDriver();
        Preferences.SetInt("stars", 1);
        var (name, away) = (Path.Combine(run.Folder, MainFile), Path.Combine(Directory.CreateTempSubdirectory("keltrava-mode-").FullName, "p.json"));
        var written = where == "a kept copy of damage" ? name + ".damaged-1" : where == "through the player's link" ? away : name;
        try
        {
            run.Restart(whileClosed: () =>
            {
                if (where is "through the player's link" or "a kept copy of damage")
                {
                    File.Move(name, away);
                    File.CreateSymbolicLink(name, away);
                }
                if (where == "a kept copy of damage")
                    File.WriteAllText(away, "{\"ints\":");
                if (where == "made anew")
                    File.Delete(name);
                if (mode is not null)
                    Shell.Require("chmod", mode, where == "in the data folder" ? name : away);
            });
            Preferences.SetInt("stars", 2);
            run.Run(1);

            Assert.Equal(2, StarsIn(where == "a kept copy of damage" ? away : written));
            var fresh = Path.Combine(run.Folder, "fresh");
            using (File.Create(fresh))
            {
            }
            Assert.Equal(kept ?? Shell.Output("stat", "-c", "%a", fresh).Trim(), Shell.Output("stat", "-c", "%a", written).Trim());
            Assert.DoesNotContain(run.Errors, error => !error.Contains("damaged", StringComparison.Ordinal) && !error.Contains("good copy", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(away)!, recursive: true);
        }
    }

    /// <summary>
    /// What the system reaches from a link may be another file than the one that the link's words name: a link in /proc to the root of a
    /// process in a mount namespace of its own leads into that namespace. The start refuses the link, rather than save where its words lead,
    /// whether nothing lies there in the game's own view or a decoy does, which is neither read nor written.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("a decoy")]
    public void A_link_that_the_system_follows_elsewhere_than_its_words_say_refuses_the_start(string atTheWords)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess && Shell.Succeeds("unshare", "--mount", "true"), "Only root can give a process a mount namespace of its own.");
        var outer = Directory.CreateTempSubdirectory("keltrava-astray-").FullName;
        var hidden = Directory.CreateDirectory(Path.Combine(outer, "hidden")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(outer, "data")).FullName;
        using var apart = Process.Start(new ProcessStartInfo("unshare", ["--mount", "--propagation", "private", "sh", "-c",
            "mount -t tmpfs tmpfs \"$1\" && printf '%s' \"$2\" > \"$1/p.json\" && echo ready && exec sleep 600", "sh", hidden, Stars(5)])
        { RedirectStandardOutput = true })!;
        try
        {
            Assert.Equal("ready", Shell.AwaitLine(apart, "The process in a namespace of its own"));
            if (atTheWords == "a decoy")
                File.WriteAllText(Path.Combine(hidden, "p.json"), Stars(900));
            var link = Path.Combine(data, MainFile);
            var words = $"/proc/{apart.Id}/root{hidden}/p.json";
            File.CreateSymbolicLink(link, words);

            var refusal = Assert.IsType<StartupException>(Record.Exception(() => new RunDriver(new() { DataFolder = data }).Dispose()));

            Assert.Equal($"Keltrava cannot keep its progress in {data}: {link} is a link to {words}, which the system follows to another file than the one " +
                "that its path names, so no save could reach it. Link it to the file itself, or pass another folder with --data-dir to keep the progress there.", refusal.Message);
            Assert.Equal([MainFile], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
            Assert.Equal(atTheWords == "a decoy" ? ["p.json " + Stars(900)] : [],
                Directory.GetFileSystemEntries(hidden).Select(entry => $"{Path.GetFileName(entry)} {File.ReadAllText(entry)}"));
        }
        finally
        {
            apart.Kill();
            Shell.AwaitExit(apart, "The process in a namespace of its own");
            Shell.Require("rm", "-rf", outer);
        }
    }

    /// <summary>
    /// A chain of the player's links from the name is followed as far as the system follows one, 40 links: a save lands in the file at the
    /// end of a chain of 40, and a chain of 41, which the system cannot read through either, refuses the start, changing nothing.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(41)]
    public void A_chain_of_links_is_followed_as_far_as_the_system_follows_one(int links)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-chain-").FullName;
        Teardown.After(() =>
        {
            var data = Directory.CreateDirectory(Path.Combine(outer, "data")).FullName;
            var (name, file) = (Path.Combine(data, MainFile), Path.Combine(outer, "p.json"));
            File.WriteAllText(file, Stars(1));
            var next = file;
            for (var hop = links - 1; hop > 0; hop--)
            {
                File.CreateSymbolicLink(Path.Combine(outer, $"hop-{hop}"), next);
                next = Path.Combine(outer, $"hop-{hop}");
            }
            File.CreateSymbolicLink(name, next);
            var systemRead = Record.Exception(() => File.ReadAllText(name));
            var before = Listing(outer);

            if (links > 40)
            {
                Assert.IsType<IOException>(systemRead);
                var refusal = Assert.IsType<StartupException>(Record.Exception(() => new RunDriver(new() { DataFolder = data }).Dispose()));
                Assert.Equal($"Keltrava cannot read its progress in {data}: {name} is a link to {next}, which cannot be followed (Too many levels of symbolic links). " +
                    "Move it away, or pass another folder with --data-dir to keep the progress there.", refusal.Message);
                Assert.Equal(before, Listing(outer));
                return;
            }
            Assert.Null(systemRead);
            using (var run = new RunDriver(new() { DataFolder = data }))
            {
                Assert.Equal(1, Preferences.GetInt("stars"));
                Preferences.SetInt("stars", 2);
                Preferences.Save();
                Assert.Empty(run.Errors);
            }
            Assert.Equal((next, 2), (new FileInfo(name).LinkTarget, StarsIn(file)));
        },
        () => Directory.Delete(outer, recursive: true));
    }

    /// <summary>
    /// A copy of damage takes only a free name: a file that comes to its name while the copy is written is not replaced by it.
    /// </summary>
    [Fact]
    public void A_copy_of_damage_never_replaces_a_file_that_took_its_name_meanwhile()
    {
        var away = Directory.CreateTempSubdirectory("keltrava-taken-").FullName;
        var data = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var (name, file, kept) = (Path.Combine(data, MainFile), Path.Combine(away, "p.json"), Path.Combine(data, MainFile + ".damaged-1"));
        try
        {
            File.WriteAllText(file, "{\"ints\":");
            File.CreateSymbolicLink(name, file);
            void Taken(string change)
            {
                if (change == $"made {MainFile}.damaged-1.tmp")
                    File.WriteAllText(kept, "someone's");
            }

            using (var run = new RunDriver(new() { DataFolder = data, FolderChanged = Taken }))
                run.Step();

            Assert.Equal("someone's", File.ReadAllText(kept));
            Assert.False(File.Exists(kept + ".tmp"), "The copy's draft was left.");
        }
        finally
        {
            Directory.Delete(away, recursive: true);
            Directory.Delete(data, recursive: true);
        }
    }

    private static string Stars(int stars) => $"{{\"ints\":{{\"stars\":{stars}}},\"floats\":{{}},\"strings\":{{}}}}";

    private static int StarsIn(string file) => int.Parse(Regex.Match(File.ReadAllText(file), "\"stars\": ?(\\d+)").Groups[1].Value);

    /// <summary>Every name under a folder, with what each holds or leads to.</summary>
    private static string Listing(string folder) => Shell.Output("sh", "-c", "cd \"$1\" && find . -printf '%p %y %l %s\\n' | sort && find . -type f -exec md5sum {} + | sort", "sh", folder);
}

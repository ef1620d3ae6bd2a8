namespace Keltrava.Engine.Tests.Storage;

/// <summary>
/// A run walks its data folder's way once, at its start, and holds the folder until it ends: whoever renames a folder above it
/// meanwhile, and whatever they put in that folder's place, every read, save, listing, move and removal after that is done in the folder
/// that the start held, and nothing reaches the other place. Each act is turned at its very step, through the run's hooks.
/// </summary>
public class RunFolderTests
{
    private const string MainFile = SharedWay.MainFile;
    private const string BackupFile = "preferences.backup.json";

    /// <summary>
    /// The data folder is W/x/y/D, and anyone may rename what is in W. At the start's read of the progress, or once the game plays, x is
    /// renamed away, and either nothing or another user's link to a decoy (A, with its own y/D and progress) is put in its place. The
    /// start reads the progress that it held, takes nothing for damage, and every act of the run lands in the folder held, now under
    /// x.away; A is left as it was.
    /// </summary>
    [Theory]
    [InlineData("at the start's read", "nothing")]
    [InlineData("at the start's read", "another user's link")]
    [InlineData("in play", "nothing")]
    [InlineData("in play", "another user's link")]
    public void Every_act_of_a_run_lands_in_the_data_folder_that_its_start_held_whatever_is_renamed_above_it(string when, string put)
    {
        Assert.SkipWhen(put == "another user's link" && !Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        var way = new TurnedWay();
        Teardown.After(() =>
        {
            void TurnAtTheRead(string act)
            {
                if (when == "at the start's read" && act == $"open {MainFile}" && !way.Turned)
                    way.Turn(put == "another user's link");
            }

            using var run = new RunDriver(new() { DataFolder = way.Data, Acting = TurnAtTheRead });
            if (when == "in play")
                way.Turn(put == "another user's link");

            Assert.True(way.Turned, "The way was never turned.");
            Assert.Equal(9, Preferences.GetInt("stars"));
            Assert.DoesNotContain(run.Errors, error => error.Contains("no good copy", StringComparison.Ordinal) || error.Contains("damaged", StringComparison.Ordinal));
            Preferences.SetInt("stars", 10);
            Preferences.Save();
            DataFolder.CreateFolder("sub/inner");
            Assert.True(DataFolder.WriteText("sub/inner/f.txt", "f"));
            Assert.Equal([Path.Combine(DataFolder.Root, "sub/inner/f.txt")], DataFolder.ListFiles("sub/inner"));
            Assert.Contains("sub", DataFolder.ListFolders());
            Assert.True(DataFolder.Move("sub/inner/f.txt", "sub/inner/g.txt"));
            Assert.True(DataFolder.Exists("sub/inner/g.txt"));
            Assert.Equal("f", DataFolder.ReadText("sub/inner/g.txt"));
            Assert.True(DataFolder.WriteText("kept.txt", "k"));
            Assert.True(DataFolder.Delete("sub"));

            var held = way.Held;
            Assert.Equal(10, StarsIn(Path.Combine(held, MainFile)));
            Assert.Equal("k", File.ReadAllText(Path.Combine(held, "kept.txt")));
            Assert.False(Path.Exists(Path.Combine(held, "sub")), "The folder was not deleted where the run holds it.");
            way.AssertDecoyUntouched();
        },
        way.Dispose);
    }

    /// <summary>
    /// A data folder that is the player's link, whose folder goes while the game plays (its disk taken away, say): the saves that follow
    /// are told once and written nowhere, the link stays as it is, nothing is set aside in its place, and no folder is made anew where it
    /// led, which is no longer the folder that the run holds.
    /// </summary>
    [Fact]
    public void A_data_folder_that_goes_during_play_is_not_made_again_and_the_players_link_to_it_stays()
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-gone-").FullName;
        Teardown.After(() =>
        {
            var target = Directory.CreateDirectory(Path.Combine(outer, "disk", "Keltrava")).FullName;
            var data = Path.Combine(outer, "Keltrava");
            File.CreateSymbolicLink(data, target);
            using var run = new RunDriver(new() { DataFolder = data });
            Directory.Delete(target, recursive: true);

            Preferences.SetInt("stars", 3);
            Preferences.Save();
            DataFolder.CreateFolder("cache");
            Preferences.SetInt("stars", 4);
            Preferences.Save();

            Assert.Equal(target, new FileInfo(data).LinkTarget);
            Assert.Equal(["Keltrava", "disk"], Directory.GetFileSystemEntries(outer).Select(Path.GetFileName).Order());
            Assert.False(Path.Exists(target), "The data folder was made again where its link led.");
            Assert.Single(run.Errors, error => error.StartsWith("The data folder cannot be written", StringComparison.Ordinal));
        },
        () => Directory.Delete(outer, recursive: true));
    }

    /// <summary>
    /// The player's link at the preferences leads into a shared folder, to a file that the start finds damaged. Between the reading and
    /// the mend, the folder on the way is taken away, or turned to another user's link: the mend lands nowhere, and keeps no second name
    /// of the link for the damage; the link stays a link, the progress plays from the backup, and the decoy is left. Once the folder is
    /// back, the next save keeps the damage aside as a copy and writes the mend through the link.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("another user's link")]
    public void A_mend_through_the_players_link_waits_while_the_way_to_its_end_is_cut_and_the_link_stays(string put)
    {
        Assert.SkipWhen(put == "another user's link" && !Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        var way = new SharedWay();
        Teardown.After(() =>
        {
            File.WriteAllText(way.End, "{\"ints\":");
            File.WriteAllText(Path.Combine(way.Data, BackupFile), Stars(5));
            void CutAtTheBackup(string act)
            {
                if (act == $"open {BackupFile}" && !Path.Exists(way.Away))
                    way.Cut(put == "another user's link");
            }

            using var run = new RunDriver(new() { DataFolder = way.Data, Acting = CutAtTheBackup });
            Assert.Equal(5, Preferences.GetInt("stars"));
            Assert.Equal(way.LinkWords, new FileInfo(way.Link).LinkTarget);
            Assert.False(Path.Exists(Path.Combine(way.Data, MainFile + ".damaged-1")), "A second name was kept of the link, not of the damage.");
            way.AssertDecoyUntouched();

            way.Restore();
            Preferences.SetInt("stars", 6);
            Preferences.Save();

            Assert.Equal(way.LinkWords, new FileInfo(way.Link).LinkTarget);
            Assert.Equal(6, StarsIn(way.End));
            var kept = new FileInfo(Path.Combine(way.Data, MainFile + ".damaged-1"));
            Assert.Null(kept.LinkTarget);
            Assert.Equal("{\"ints\":", File.ReadAllText(kept.FullName));
            way.AssertDecoyUntouched();
        },
        way.Dispose);
    }

    /// <summary>
    /// Just as a read opens the file that its walk found, a link to a decoy is put at the name, another user's where root runs the tests:
    /// the read opens no link, and gives nothing rather than the decoy.
    /// </summary>
    [Fact]
    public void A_read_never_opens_a_link_put_at_its_name_after_its_walk()
    {
        var way = new SharedWay(linked: false);
        Teardown.After(() =>
        {
            var armed = false;
            void Turn(string act)
            {
                if (!armed || act != $"open {MainFile}")
                    return;
                armed = false;
                way.PutLink(way.Link, Path.Combine(way.Decoy, "p.json"), otherUsers: Environment.IsPrivilegedProcess);
            }

            using var run = new RunDriver(new() { DataFolder = way.Data, Acting = Turn });
            Assert.Equal(5, Preferences.GetInt("stars"));
            armed = true;

            Assert.Null(DataFolder.ReadText(MainFile));
            Assert.False(armed, "The read opened nothing.");
        },
        way.Dispose);
    }

    /// <summary>
    /// Between the look at the player's link and the reading of its words, the link is replaced by one to a decoy: the words are those of
    /// the link that was looked at, which lead to the player's file, and as the system no longer reaches that file from the name, the read
    /// gives nothing, and never the decoy.
    /// </summary>
    [Fact]
    public void A_links_words_are_those_of_the_link_that_the_walk_looked_at()
    {
        var way = new SharedWay();
        Teardown.After(() =>
        {
            var armed = false;
            void Turn(string act)
            {
                if (!armed || act != $"read the words of {way.Link}")
                    return;
                armed = false;
                way.PutLink(way.Link, Path.Combine(way.Decoy, "p.json"), otherUsers: false);
            }

            using var run = new RunDriver(new() { DataFolder = way.Data, Acting = Turn });
            armed = true;

            Assert.Null(DataFolder.ReadText(MainFile));
            Assert.False(armed, "The read looked at no link.");
        },
        way.Dispose);
    }

    /// <summary>
    /// Just before a save makes its draft, a second name of another file is put at the draft's name: the draft is made new, never over
    /// that file, which is left as it was.
    /// </summary>
    [Fact]
    public void A_draft_is_made_new_and_never_over_what_is_put_at_its_name_just_before()
    {
        var way = new SharedWay(linked: false);
        Teardown.After(() =>
        {
            var victim = Path.Combine(way.Data, "victim.txt");
            File.WriteAllText(victim, "victim");
            var armed = false;
            void Turn(string act)
            {
                if (!armed || act != $"make {MainFile}.tmp")
                    return;
                armed = false;
                Shell.Require("ln", victim, Path.Combine(way.Data, MainFile + ".tmp"));
            }

            using var run = new RunDriver(new() { DataFolder = way.Data, Acting = Turn });
            armed = true;
            Preferences.SetInt("stars", 6);
            Preferences.Save();

            Assert.False(armed, "The save made no draft.");
            Assert.Equal("victim", File.ReadAllText(victim));
            Assert.Equal(6, StarsIn(way.Link));
        },
        way.Dispose);
    }

    /// <summary>
    /// Once the start has judged the player's link and taken the lock, and just as it reads the progress, the folder on the way to the
    /// link's end is turned to another user's link: the start is refused as its checks would have refused it, nothing is taken for
    /// damage or set aside, and neither the player's file nor the decoy is touched. The lock's file is left as the start found it: one
    /// that it made is taken away while the start still holds it, and one that an earlier run left stays, the very file.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_whose_way_turns_between_its_checks_and_its_read_is_refused_and_changes_nothing(bool lockLeft)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        var way = new SharedWay();
        var lockFile = Path.Combine(way.Data, ".lock");
        Teardown.After(() =>
        {
            if (lockLeft)
                File.WriteAllText(lockFile, "");
            var left = lockLeft ? Inode(lockFile) : "";
            var heldAsRemoved = new List<bool>();
            void Turn(string act)
            {
                if (act == $"read the words of {way.Link}" && File.Exists(lockFile) && !Path.Exists(way.Away))
                    way.Cut(otherUsersLink: true);
                if (act == "remove .lock")
                    heldAsRemoved.Add(IsLocked(lockFile));
            }

            var refused = Assert.Throws<StartupException>(() => new RunDriver(new() { DataFolder = way.Data, Acting = Turn }).Dispose());

            Assert.Contains($"leads through {way.Sub}, a link of nobody's", refused.Message, StringComparison.Ordinal);
            Assert.Equal(5, StarsIn(Path.Combine(way.Away, "p.json")));
            way.AssertDecoyUntouched();
            Assert.Equal(lockLeft ? [".lock", MainFile] : [MainFile], Directory.GetFileSystemEntries(way.Data).Select(Path.GetFileName).Order());
            Assert.Equal(lockLeft ? [] : [true], heldAsRemoved);
            if (lockLeft)
                Assert.Equal((left, ""), (Inode(lockFile), File.ReadAllText(lockFile)));
            Assert.Equal(way.LinkWords, new FileInfo(way.Link).LinkTarget);
        },
        way.Dispose);
    }

    private static string Inode(string file) => Shell.Output("stat", "-c", "%d:%i", file);

    /// <summary>Whether a copy holds the file's lock: the runtime takes the same system lock for a file opened without sharing.</summary>
    private static bool IsLocked(string file)
    {
        try
        {
            using var opened = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static string Stars(int stars) => SharedWay.Stars(stars);

    private static int StarsIn(string file) => SharedWay.StarsIn(file);

    /// <summary>W/x/y/D, with W open to all, and a decoy A/y/D beside it that holds its own progress.</summary>
    private sealed class TurnedWay : IDisposable
    {
        private readonly string outer = Directory.CreateTempSubdirectory("keltrava-run-folder-").FullName;

        public TurnedWay()
        {
            var shared = Directory.CreateDirectory(Path.Combine(outer, "W")).FullName;
            Shell.Require("chmod", "777", shared);
            X = Path.Combine(shared, "x");
            Data = Directory.CreateDirectory(Path.Combine(X, "y", "D")).FullName;
            File.WriteAllText(Path.Combine(Data, MainFile), Stars(9));
            File.WriteAllText(Path.Combine(Data, BackupFile), Stars(9));
            Decoy = Directory.CreateDirectory(Path.Combine(outer, "A", "y", "D")).FullName;
            File.WriteAllText(Path.Combine(Decoy, MainFile), Stars(7777));
        }

        public string Data { get; }

        public string Decoy { get; }

        public string X { get; }

        public bool Turned { get; private set; }

        /// <summary>The data folder where the run holds it, once x has been renamed away.</summary>
        public string Held => Path.Combine(X + ".away", "y", "D");

        public void Turn(bool linkInItsPlace)
        {
            Directory.Move(X, X + ".away");
            if (linkInItsPlace)
            {
                File.CreateSymbolicLink(X, Path.Combine(outer, "A"));
                Shell.Require("chown", "-h", "nobody", X);
            }
            Turned = true;
        }

        public void AssertDecoyUntouched() =>
            Assert.Equal([MainFile + " " + Stars(7777)], Directory.GetFileSystemEntries(Decoy).Select(entry => $"{Path.GetFileName(entry)} {File.ReadAllText(entry)}"));

        public void Dispose() => Shell.Require("rm", "-rf", outer);
    }
}

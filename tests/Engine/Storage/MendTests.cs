namespace Keltrava.Engine.Tests.Storage;

/// <summary>
/// A mend is written over damage only once the damage is kept whole under a name of its own, or where nothing lies at its name: the
/// damage is walked to once, and kept and replaced in the folder that this one walk holds. Where no copy can be kept, the mend waits,
/// the progress plays on in the game, and the next save keeps the damage and mends it. Each race is run at its very step, through the
/// run's hooks.
/// </summary>
public class MendTests
{
    private const string MainFile = SharedWay.MainFile;
    private const string BackupFile = "preferences.backup.json";
    private const string Damage = "{\"ints\":";
    private const string Other = "{\"other\":";
    private const string Someones = "someone's";

    /// <summary>
    /// The player's link at the preferences leads into S2/sub, which anyone may rename, to a file that the start finds damaged; the
    /// backup holds 5 stars. At one step of the mend, sub is turned to the player's own link or another user's to a decoy just as the
    /// copy is kept; or it is cut, and back just after the mend has found it cut; or the copy's name is taken as it is kept; or its
    /// draft cannot be made; or the damaged file is replaced by another as the mend is written. Whatever the step, every damage put
    /// there is found whole, where the link leads or in a copy in the data folder, the decoy is left and the link stays. The next save,
    /// once the way is back and the names are free, keeps what it replaces and writes the mend through the link.
    /// </summary>
    [Theory]
    [InlineData("turned to the player's link as the copy is kept")]
    [InlineData("turned to another user's link as the copy is kept")]
    [InlineData("cut, and back just after the mend found it cut")]
    [InlineData("the copy's name taken as it is kept")]
    [InlineData("no draft of the copy")]
    [InlineData("the damage replaced as the mend is written")]
    public void A_mend_through_the_players_link_replaces_only_damage_that_it_has_kept(string step)
    {
        Assert.SkipWhen(step.Contains("another user's", StringComparison.Ordinal) && !Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        var way = new SharedWay();
        var (kept, obstacle) = (Path.Combine(way.Data, MainFile + ".damaged-1"), Path.Combine(way.Data, MainFile + ".damaged-1.tmp"));
        Teardown.After(() =>
        {
            List<string> put = [Damage];
            RunDriver? run = null;
            var (armed, cut) = (false, false);
            void Acting(string act)
            {
                if (!armed)
                    return;
                if (step.StartsWith("cut", StringComparison.Ordinal) && act == $"open {BackupFile}" && !cut)
                {
                    way.Cut(otherUsersLink: false);
                    cut = true;
                }
                else if (cut && run!.Errors.Any(error => error.StartsWith($"{MainFile} is damaged, and no copy of it can be kept now", StringComparison.Ordinal)))
                {
                    // The way is back at the first act after the mend has found it cut, whatever that act is.
                    armed = false;
                    way.Restore();
                }
                else if (step == "the copy's name taken as it is kept" && act == $"keep {MainFile} as {MainFile}.damaged-1")
                {
                    armed = false;
                    File.WriteAllText(kept, Someones);
                }
                else if (step == "the damage replaced as the mend is written" && act == $"make {MainFile}.tmp")
                {
                    armed = false;
                    Replace(way.End, Other);
                    put.Add(Other);
                }
            }
            void Changed(string change)
            {
                if (armed && step.StartsWith("turned", StringComparison.Ordinal) && change == $"kept {MainFile} as {MainFile}.damaged-1 too")
                {
                    armed = false;
                    way.Turn(step.Contains("another user's", StringComparison.Ordinal) ? "nobody" : null);
                }
            }

            using (run = new RunDriver(new() { DataFolder = way.Data, Acting = Acting, FolderChanged = Changed }))
            {
                run.Restart(whileClosed: () =>
                {
                    File.WriteAllText(way.End, Damage);
                    File.WriteAllText(Path.Combine(way.Data, BackupFile), SharedWay.Stars(5));
                    if (step == "no draft of the copy")
                        File.WriteAllText(Path.Combine(Directory.CreateDirectory(obstacle).FullName, "kept"), "");
                    armed = step != "no draft of the copy";
                });
                run.Step();

                Assert.True(cut || !armed, "The step was never reached.");
                Assert.Equal(5, Preferences.GetInt("stars"));
                AssertKept(put, way.End, Path.Combine(way.Away, "p.json"));
                way.AssertDecoyUntouched();
                Assert.Equal(way.LinkWords, new FileInfo(way.Link).LinkTarget);

                if (Path.Exists(way.Away))
                    way.Restore();
                if (Directory.Exists(obstacle))
                    Directory.Delete(obstacle, recursive: true);
                Preferences.SetInt("stars", 6);
                Preferences.Save();

                Assert.Equal(6, SharedWay.StarsIn(way.End));
                AssertKept(put);
                Assert.Equal(step == "the copy's name taken as it is kept" ? Someones : Damage, File.ReadAllText(kept));
                Assert.Equal(way.LinkWords, new FileInfo(way.Link).LinkTarget);
                way.AssertDecoyUntouched();
                Assert.Empty(Directory.GetFiles(way.Sub, "*.tmp").Concat(Directory.GetFiles(way.Data, "*.tmp")));
            }

            void AssertKept(List<string> damage, params string[] places)
            {
                var found = places.Where(File.Exists).Concat(Directory.GetFiles(way.Data, "*.damaged-*")).Select(File.ReadAllText).ToList();
                Assert.All(damage, one => Assert.Contains(one, found));
            }
        },
        way.Dispose);
    }

    /// <summary>
    /// The preferences or the device id, damaged in the data folder itself, with a sound backup beside them: the copy's name is taken
    /// just as the damage is kept, or the damage is replaced by another file just as its mend is written. The mend waits, and the
    /// progress plays on; every damage is found whole at the name or in a copy beside it; and the next save keeps what it replaces
    /// under the next free name and writes the mend. A mend that is not tried again leaves the damage at its name.
    /// </summary>
    [Theory]
    [InlineData(MainFile, "the copy's name taken as it is kept")]
    [InlineData(MainFile, "the damage replaced as the mend is written")]
    [InlineData("device-id", "the copy's name taken as it is kept")]
    [InlineData("device-id", "the damage replaced as the mend is written")]
    public void A_mend_in_the_data_folder_that_cannot_keep_the_damage_waits_and_lands_with_the_next_save(string file, string step)
    {
        var data = Directory.CreateTempSubdirectory("keltrava-mend-").FullName;
        var name = Path.Combine(data, file);
        Teardown.After(() =>
        {
            List<string> put = [Damage];
            var armed = false;
            void Acting(string act)
            {
                if (armed && step == "the copy's name taken as it is kept" && act == $"keep {file} as {file}.damaged-1")
                {
                    armed = false;
                    File.WriteAllText(name + ".damaged-1", Someones);
                }
                else if (armed && step == "the damage replaced as the mend is written" && act == $"make {file}.tmp")
                {
                    armed = false;
                    Replace(name, Other);
                    put.Add(Other);
                }
            }

            using var run = new RunDriver(new() { DataFolder = data, Acting = Acting });
            Preferences.SetInt("stars", 3);
            var id = Device.Current.Id;
            run.Restart(whileClosed: () =>
            {
                File.WriteAllText(name, Damage);
                armed = true;
            });
            Assert.Equal(id, Device.Current.Id);
            run.Step();

            Assert.False(armed, "The step was never reached.");
            Assert.Equal(3, Preferences.GetInt("stars"));
            AssertKept(name);

            Preferences.SetInt("stars", 4);
            Preferences.Save();

            AssertKept();
            Assert.Equal(step == "the copy's name taken as it is kept" ? Someones : Damage, File.ReadAllText(name + ".damaged-1"));
            if (file == MainFile)
                Assert.Equal(4, SharedWay.StarsIn(name));
            else
                Assert.Equal(id, File.ReadAllText(name));

            void AssertKept(params string[] places)
            {
                var found = places.Where(File.Exists).Concat(Directory.GetFiles(data, "*.damaged-*")).Select(File.ReadAllText).ToList();
                Assert.All(put, one => Assert.Contains(one, found));
            }
        },
        () => Directory.Delete(data, recursive: true));
    }

    /// <summary>Puts another file at a name in one step, as a rename does.</summary>
    private static void Replace(string at, string text)
    {
        File.WriteAllText(at + ".new", text);
        File.Move(at + ".new", at, overwrite: true);
    }
}

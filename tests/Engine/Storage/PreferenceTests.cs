using System.Diagnostics;

namespace Keltrava.Engine.Tests.Storage;

public class PreferenceTests
{
    [Fact]
    public void Values_reach_the_disk_within_a_second_and_on_exit()
    {
        using var run = new RunDriver();
        Preferences.SetString("name", "桥\n\"");
        run.Run(1);
        Assert.Contains("name", DataFolder.ReadText("preferences.json"));

        Preferences.SetInt("stars", 3);
        Preferences.SetFloat("ratio", 0.1f);
        Preferences.SetFloat("broken", float.NaN);
        run.Restart();

        Assert.Equal(("桥\n\"", 3, 0.1f), (Preferences.GetString("name"), Preferences.GetInt("stars"), Preferences.GetFloat("ratio")));
        Assert.True(float.IsNaN(Preferences.GetFloat("broken")));
        Assert.Equal(-1, Preferences.GetInt("name", -1));
    }

    [Fact]
    public void A_change_that_must_be_kept_is_on_disk_before_its_frame_is_shown_and_takes_the_waiting_ones_with_it()
    {
        var screen = new DiskWatchingScreen();
        using var run = new RunDriver(new() { Host = screen });
        Preferences.SetInt("tip", 1);
        run.Step();
        Assert.DoesNotContain("tip", screen.OnDiskWhenShown);

        Preferences.SetInt("coins", 26);
        Preferences.SaveWithThisFrame();
        run.Step();

        Assert.Contains("coins", screen.OnDiskWhenShown);
        Assert.Contains("tip", screen.OnDiskWhenShown);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"stars\":")]
    [InlineData("[1]")]
    [InlineData("{\"ints\":{\"stars\":\"many\"},\"floats\":{},\"strings\":{}}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_used(string damage)
    {
        using var run = new RunDriver();
        Preferences.SetInt("stars", 3);

        run.Restart(whileClosed: () => File.WriteAllText(Path.Combine(run.Folder, "preferences.json"), damage));
        run.Run(1);

        Assert.Equal(3, Preferences.GetInt("stars"));
        Assert.Equal(damage, DataFolder.ReadText("preferences.json.damaged-1"));
        Assert.Contains(run.Errors, error => error.Contains("damaged"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_at_a_name_that_nothing_lies_at_yet()
    {
        using var run = new RunDriver();
        Preferences.SetInt("stars", 3);

        run.Restart(whileClosed: () =>
        {
            File.WriteAllText(Path.Combine(run.Folder, "preferences.json"), "[1]");
            Directory.CreateDirectory(Path.Combine(run.Folder, "preferences.json.damaged-1"));
        });

        Assert.Equal(3, Preferences.GetInt("stars"));
        Assert.Equal("[1]", DataFolder.ReadText("preferences.json.damaged-2"));
    }

    [Fact]
    public void Folders_in_the_place_of_every_copy_are_set_aside_and_told_of_as_damaged_copies_are()
    {
        using var run = new RunDriver();
        string[] files = ["preferences.json", "preferences.backup.json", "device-id", "device-id.backup"];
        Preferences.SetInt("stars", 3);

        run.Restart(whileClosed: () => Array.ForEach(files, file =>
        {
            File.Delete(Path.Combine(run.Folder, file));
            Directory.CreateDirectory(Path.Combine(run.Folder, file));
        }));

        Assert.Equal((StorageTrouble.Lost, DeviceIdOrigin.Remade), (Assert.Single(Preferences.DueNotices), Device.Current.IdOrigin));
        run.Step();
        Assert.All(files, file => Assert.True(Directory.Exists(Path.Combine(run.Folder, file + ".damaged-1")), file));
        Assert.Contains("The stored file device-id cannot be read: it is a folder.", run.Logged.Select(entry => entry.Message));
    }

    /// <summary>
    /// A link to a folder is kept aside as a damaged copy is, and nothing is written through it. A link of the player's to a damaged file
    /// stays: the damage is copied whole into the data folder, and the new id written where the link leads.
    /// </summary>
    [Fact]
    public void Links_in_the_place_of_the_device_id_are_set_aside_or_kept_and_a_new_id_is_written()
    {
        using var run = new RunDriver();
        var (folder, damage) = (Directory.CreateTempSubdirectory("keltrava-elsewhere-").FullName, run.Folder + "-damaged");
        Teardown.After(() =>
        {
            File.WriteAllText(damage, "not an id");
            run.Restart(whileClosed: () =>
            {
                File.Delete(Path.Combine(run.Folder, "device-id"));
                File.Delete(Path.Combine(run.Folder, "device-id.backup"));
                File.CreateSymbolicLink(Path.Combine(run.Folder, "device-id"), folder);
                File.CreateSymbolicLink(Path.Combine(run.Folder, "device-id.backup"), damage);
            });

            Assert.Equal(DeviceIdOrigin.Remade, Device.Current.IdOrigin);
            run.Step();
            Assert.Equal(folder, new FileInfo(Path.Combine(run.Folder, "device-id.damaged-1")).LinkTarget);
            var kept = Path.Combine(run.Folder, "device-id.backup.damaged-1");
            Assert.Equal((Occupant.File, "not an id"), (PlainFile.WhatIsAt(kept), File.ReadAllText(kept)));
            Assert.Equal(damage, new FileInfo(Path.Combine(run.Folder, "device-id.backup")).LinkTarget);
            Assert.Equal(Device.Current.Id, File.ReadAllText(damage));
            Assert.Equal(Device.Current.Id, File.ReadAllText(Path.Combine(run.Folder, "device-id")));
            Assert.Empty(Directory.GetFileSystemEntries(folder));
        },
        () => Directory.Delete(folder, recursive: true),
        () => File.Delete(damage));
    }

    /// <summary>
    /// Starts that cannot write the mend, as on a full disk, keep the damage where it is, under one second name however often it is found:
    /// the same file on this disk, and, where the disk has no second names, a copy with the same bytes, whether an earlier start made it
    /// or this one, on a disk whose driver cannot change a file's mode either.
    /// </summary>
    [Theory]
    [InlineData("link")]
    [InlineData("copy")]
    [InlineData("copy made on a disk without links")]
    public void Damage_found_again_is_kept_under_the_one_name_that_it_has_already(string kept)
    {
        var withoutLinks = kept.EndsWith("without links", StringComparison.Ordinal);
        Assert.SkipWhen(withoutLinks && !FatDisk.CanMount, FatDisk.WhyNot);
        using var disk = withoutLinks ? new FatDisk() : null;
        using var run = new RunDriver(new() { DataFolder = disk?.Folder });
        var (main, damaged) = (Path.Combine(run.Folder, "preferences.json"), "{\"ints\":{\"stars\":3,\"coins\":1");
        run.Restart(whileClosed: () =>
        {
            File.WriteAllText(main, damaged);
            Directory.CreateDirectory(Path.Combine(run.Folder, "preferences.json.tmp", "kept"));
            if (kept == "copy")
                File.WriteAllText(main + ".damaged-1", damaged);
        });
        run.Restart();
        run.Restart();

        Assert.Equal([main + ".damaged-1"], Directory.GetFiles(run.Folder, "preferences.json.damaged-*"));
        Assert.Equal([damaged, damaged], new[] { main, main + ".damaged-1" }.Select(File.ReadAllText));
        Assert.Equal(kept == "link", SameFile(main, main + ".damaged-1"));
        Assert.Equal(3, Preferences.GetInt("stars"));
    }

    /// <summary>
    /// Damage larger than any file that the game reads, beside a copy kept by an earlier start, is compared with it to its last byte
    /// without being read whole: the same bytes are kept under the one name however often they are found, and a copy unlike them, if
    /// only in that byte or by one more, is no copy of them. Both are sparse, so they take no room on the disk.
    /// </summary>
    [Theory]
    [InlineData(0, (byte)'}', 1)]
    [InlineData(0, (byte)']', 2)]
    [InlineData(1, (byte)'}', 2)]
    public void Damage_too_large_to_read_is_compared_to_its_end_with_the_copy_kept_of_it(int longer, byte last, int kept)
    {
        using var run = new RunDriver();
        var main = Path.Combine(run.Folder, "preferences.json");
        run.Restart(whileClosed: () =>
        {
            Huge(main, 0, (byte)'}');
            Huge(main + ".damaged-1", longer, last);
            Directory.CreateDirectory(Path.Combine(run.Folder, "preferences.json.tmp", "kept"));
        });
        run.Restart();

        Assert.Equal(kept, Directory.GetFiles(run.Folder, "preferences.json.damaged-*").Length);
        Assert.Equal(kept > 1, SameFile(main, main + $".damaged-{kept}"));

        static void Huge(string path, int longer, byte last)
        {
            using var file = File.Create(path);
            file.Write("{\"ints\":{\"stars\":3,"u8);
            file.SetLength(PlainFile.SizeLimit + 1 + longer);
            file.Position = file.Length - 1;
            file.WriteByte(last);
        }
    }

    /// <summary>
    /// New damage beside an older one that is kept already gets a name of its own, though the two are alike in size: the link on this
    /// disk, and the copy on one without links, which a start that ended in the middle of making it had left part of in its draft.
    /// </summary>
    [Theory]
    [InlineData("link")]
    [InlineData("copy")]
    public void Damage_unlike_the_kept_one_is_kept_as_well_and_whole(string way)
    {
        Assert.SkipWhen(way == "copy" && !FatDisk.CanMount, FatDisk.WhyNot);
        using var disk = way == "copy" ? new FatDisk() : null;
        using var run = new RunDriver(new() { DataFolder = disk?.Folder });
        var main = Path.Combine(run.Folder, "preferences.json");

        // What the salvage cannot read is kept all the same: values behind a run of zero bytes.
        byte[] older = [.. "{\"ints\":{\"stars\":1,"u8], damage = [.. "{\"ints\":{\"stars\":2,"u8, .. new byte[48], .. "\"level17\":1}}"u8];
        older = [.. older, .. new byte[damage.Length - older.Length]];
        run.Restart(whileClosed: () =>
        {
            File.WriteAllBytes(main, damage);
            File.WriteAllBytes(main + ".damaged-1", older);
            if (way == "copy")
                File.WriteAllBytes(main + ".damaged-2.tmp", damage[..20]);
        });

        Assert.Equal(2, Preferences.GetInt("stars"));
        Assert.Equal([main + ".damaged-1", main + ".damaged-2"], Directory.GetFiles(run.Folder, "preferences.json.damaged-*").Order());
        Assert.Equal(older, File.ReadAllBytes(main + ".damaged-1"));
        Assert.Equal(damage, File.ReadAllBytes(main + ".damaged-2"));
    }

    [Fact]
    public void Without_a_good_copy_the_values_in_front_of_the_damage_are_kept()
    {
        using var run = new RunDriver();

        run.Restart(whileClosed: () =>
        {
            File.WriteAllText(Path.Combine(run.Folder, "preferences.json"), "{\"ints\":{\"stars\":");
            File.WriteAllText(Path.Combine(run.Folder, "preferences.backup.json"), "{\"ints\":{\"stars\":3,\"coins\":12");
        });

        Assert.Equal((3, false), (Preferences.GetInt("stars"), Preferences.HasKey("coins")));
        Assert.Equal([StorageTrouble.Lost], Preferences.DueNotices);
    }

    [Fact]
    public void The_game_runs_on_in_a_folder_that_cannot_be_written_and_says_so_once()
    {
        using var run = new RunDriver();

        // A folder that holds something of another's, at the name of the draft, stops every save as a full disk would.
        run.Restart(whileClosed: () => Directory.CreateDirectory(Path.Combine(run.Folder, "preferences.json.tmp", "kept")));
        for (var stars = 1; stars <= 3; stars++)
        {
            Preferences.SetInt("stars", stars);
            run.Run(1);
        }

        Assert.Equal(3, Preferences.GetInt("stars"));
        Assert.Contains("cannot be written", Assert.Single(run.Errors));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("inner/../../outside")]
    [InlineData("/outside")]
    [InlineData("a\0b")]
    [InlineData("")]
    public void A_path_that_leaves_the_data_folder_is_refused(string path)
    {
        using var run = new RunDriver();

        Assert.False(DataFolder.WriteText(path, "text"));
        Assert.False(DataFolder.Delete(path));
    }

    [Fact]
    public void A_process_killed_while_it_saves_leaves_the_old_or_the_new_values() => Parallel.For(0, 4, lane =>
    {
        using var run = new RunDriver();
        for (var kill = 0; kill < 50; kill++)
        {
            var saved = 0;
            run.Restart(whileClosed: () => saved = SaveUntilKilled(run.Folder, TimeSpan.FromMilliseconds(kill % 7)));

            var number = Preferences.GetInt("number");
            Assert.InRange(number, saved, int.MaxValue);
            Assert.Equal($"{number}", Preferences.GetString("copy").TrimStart('.'));
            Assert.Empty(run.Errors);
        }
    });

    private static int SaveUntilKilled(string folder, TimeSpan lifetime)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Keltrava.PreferenceWriter.dll");
        using var writer = Process.Start(new ProcessStartInfo("dotnet", [program, folder])
        {
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        })!;
        var saved = int.Parse(Shell.AwaitLine(writer, "The preference writer")
            ?? throw new InvalidOperationException("The preference writer ended without saying what it saved."));

        // The kill comes at a moment of real time after the first save, which is what the test is about.
        Thread.Sleep(lifetime);
        writer.Kill();
        Shell.AwaitExit(writer, "The preference writer, killed,");
        return saved;
    }

    /// <summary>Reads the preferences file whenever a frame is shown.</summary>
    private sealed class DiskWatchingScreen : IHost
    {
        public string OnDiskWhenShown { get; private set; } = "";

        public void Present() => OnDiskWhenShown = DataFolder.ReadText("preferences.json") ?? "";

        public Texture Capture(IReadOnlyList<Camera> cameras, int width, int height) => throw new NotSupportedException();
    }

    private static bool SameFile(string one, string other) => Inode(one) == Inode(other);

    private static string Inode(string path) => Shell.Output("stat", "--format=%d:%i", path);
}

namespace Keltrava.Engine.Tests.Storage;

/// <summary>
/// A player who moves a stored file elsewhere, to another disk or into a folder that another program copies, and leaves a link of their
/// own at its name, finds the progress kept where they put it.
/// </summary>
public class StoredLinkTests
{
    private const string MainFile = "preferences.json";

    /// <summary>
    /// Each save goes through the link, which stays: the file where it leads holds the new progress, and no draft is left on either side.
    /// The link may be relative, or lead through another link of the player's.
    /// </summary>
    [Theory]
    [InlineData("another disk")]
    [InlineData("a disk without links")]
    [InlineData("the same disk")]
    [InlineData("relative")]
    [InlineData("through a second link")]
    public void A_save_goes_through_the_players_link_to_where_the_file_was_put(string where)
    {
        using var away = new Elsewhere(where);
        using var run = new RunDriver();
        Preferences.SetInt("stars", 3);
        var (name, file) = (Path.Combine(run.Folder, MainFile), Path.Combine(away.Folder, "progress.json"));
        var target = where switch
        {
            "relative" => Path.GetRelativePath(run.Folder, file),
            "through a second link" => Path.Combine(away.Folder, "middle.json"),
            _ => file,
        };
        run.Restart(whileClosed: () =>
        {
            File.WriteAllBytes(file, File.ReadAllBytes(name));
            File.Delete(name);
            if (where == "through a second link")
                File.CreateSymbolicLink(target, file);
            File.CreateSymbolicLink(name, target);
        });
        Assert.Equal(3, Preferences.GetInt("stars"));

        Preferences.SetInt("stars", 4);
        run.Restart();

        Assert.Equal(target, new FileInfo(name).LinkTarget);
        Assert.Contains("\"stars\":4", File.ReadAllText(file).Replace(" ", "", StringComparison.Ordinal));
        Assert.Equal(4, Preferences.GetInt("stars"));
        Assert.Empty(Directory.GetFiles(away.Folder, "*.tmp").Concat(Directory.GetFiles(run.Folder, "*.tmp")));
    }

    /// <summary>
    /// Damage where the link leads is kept in the data folder as a file of its own, with every byte, before the mend is written where
    /// the link leads: a second name for the link would lead to the mend. The damage is kept once, however often it is found.
    /// </summary>
    [Theory]
    [InlineData("another disk")]
    [InlineData("the same disk")]
    public void Damage_where_the_players_link_leads_is_kept_whole_in_the_data_folder_and_mended_there(string where)
    {
        using var away = new Elsewhere(where);
        using var run = new RunDriver();
        Preferences.SetInt("stars", 3);
        var (name, file, kept) = (Path.Combine(run.Folder, MainFile), Path.Combine(away.Folder, "progress.json"), Path.Combine(run.Folder, MainFile + ".damaged-1"));
        const string Damage = "{\"ints\":{\"stars\":";
        run.Restart(whileClosed: () =>
        {
            File.WriteAllText(file, Damage);
            File.Delete(name);
            File.CreateSymbolicLink(name, file);
        });
        run.Run(1);

        Assert.Equal(3, Preferences.GetInt("stars"));
        Assert.Equal((Occupant.File, Damage), (PlainFile.WhatIsAt(kept), File.ReadAllText(kept)));
        Assert.Equal(file, new FileInfo(name).LinkTarget);
        Assert.Contains("\"stars\":3", File.ReadAllText(file).Replace(" ", "", StringComparison.Ordinal));

        // Found again, as when a start ends before its mend is written.
        run.Restart(whileClosed: () => File.WriteAllText(file, Damage));
        Assert.Equal(3, Preferences.GetInt("stars"));
        Assert.Equal(Damage, File.ReadAllText(kept));
        Assert.False(File.Exists(kept[..^1] + "2"), "The damage was kept twice.");
        Assert.Contains(run.Errors, error => error == $"{MainFile} is damaged, and is kept as {MainFile}.damaged-1 already; it is to be replaced.");
    }

    /// <summary>
    /// A file where the link leads that stops taking saves while the game runs, made immutable, is told of once, as that file: the data
    /// folder may take writes, and the disk have room.
    /// </summary>
    [Fact]
    public void A_file_where_the_link_leads_that_stops_taking_saves_is_told_of_once_as_itself()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root can make a file immutable.");
        using var away = new Elsewhere("the same disk");
        using var run = new RunDriver();
        Preferences.SetInt("stars", 3);
        var (name, file) = (Path.Combine(run.Folder, MainFile), Path.Combine(away.Folder, "progress.json"));
        run.Restart(whileClosed: () =>
        {
            File.Move(name, file);
            File.CreateSymbolicLink(name, file);
        });
        Assert.SkipUnless(Shell.Succeeds("chattr", "+i", file), "This file system cannot make a file immutable.");
        try
        {
            for (var stars = 4; stars < 7; stars++)
            {
                Preferences.SetInt("stars", stars);
                run.Run(1.5);
            }
        }
        finally
        {
            Shell.Succeeds("chattr", "-i", file);
        }

        Assert.Equal([$"The file {MainFile} in the data folder is a link to {file}, which is immutable, so it cannot be replaced and what it holds may not be kept."],
            run.Errors.Where(error => error.StartsWith("The file", StringComparison.Ordinal) || error.StartsWith("The data folder", StringComparison.Ordinal)));
        Assert.Equal(file, new FileInfo(name).LinkTarget);
    }

    /// <summary>
    /// A link that the player did not make, as another user may leave in a shared folder, is never written through: a save replaces the
    /// link itself, and the file that it led to stays as it was.
    /// </summary>
    [Fact]
    public void A_link_that_someone_else_made_is_replaced_and_what_it_led_to_is_not_written()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root can leave a link of another user's.");
        using var away = new Elsewhere("the same disk");
        using var run = new RunDriver();
        Preferences.SetInt("stars", 3);
        var (name, file) = (Path.Combine(run.Folder, MainFile), Path.Combine(away.Folder, "theirs.json"));
        run.Restart(whileClosed: () =>
        {
            File.Move(name, file);
            File.CreateSymbolicLink(name, file);
            Shell.Require("chown", "-h", "nobody", name);
        });
        var theirs = File.ReadAllText(file);

        Preferences.SetInt("stars", 4);
        run.Restart();

        Assert.Equal((Occupant.File, theirs), (PlainFile.WhatIsAt(name), File.ReadAllText(file)));
        Assert.Equal(4, Preferences.GetInt("stars"));
    }

    /// <summary>A folder away from the data folder: beside it, or on a disk of its own, which only root can mount.</summary>
    private sealed class Elsewhere : IDisposable
    {
        private readonly string place;
        private readonly FatDisk? fat;
        private readonly bool mounted;

        /// <remarks>A test that cannot have the folder is skipped before anything is made.</remarks>
        public Elsewhere(string where)
        {
            Assert.SkipWhen(where == "a disk without links" && !FatDisk.CanMount, FatDisk.WhyNot);
            Assert.SkipWhen(where == "another disk" && !Environment.IsPrivilegedProcess, "Only root can mount a disk.");
            Folder = place = Directory.CreateTempSubdirectory("keltrava-away-").FullName;
            if (where == "a disk without links")
            {
                fat = new FatDisk();
                Folder = fat.Folder;
            }
            else if (where == "another disk")
            {
                Mounts.InMemory(place, "size=4m");
                mounted = true;
            }
        }

        public string Folder { get; }

        public void Dispose()
        {
            fat?.Dispose();
            if (mounted)
                Mounts.Unmount(place);
            Directory.Delete(place, recursive: true);
        }
    }
}

using System.Runtime.InteropServices;

namespace Keltrava.Engine.Tests.Storage;

/// <summary>
/// A sub-folder of the data folder is deleted with all in it from the folders that the deletion holds, never by a path: so whoever may
/// write the data folder, and exchanges a folder in it with their link meanwhile, leads no deletion to what the link leads to.
/// </summary>
public class FolderDeletionTests
{
    /// <summary>
    /// A tree of folders, files, an empty folder, a pipe, a name that is not UTF-8 and links to a folder and to a file outside goes
    /// whole; the files directly in the data folder stay, and so does everything where the links lead.
    /// </summary>
    [Fact]
    public void A_folder_is_deleted_with_all_in_it_and_nothing_where_its_links_lead()
    {
        using var fixture = new Fixture();
        using var run = new RunDriver(new() { DataFolder = fixture.Data });
        fixture.Plant();
        Shell.Require("mkfifo", Path.Combine(fixture.Tree, "sub", "pipe"));
        Shell.Require("sh", "-c", "printf x > \"$1/$(printf '\\377')\"", "sh", Path.Combine(fixture.Tree, "sub", "deep"));
        var outside = fixture.Outside();

        Assert.True(DataFolder.Delete(Fixture.TreeName));

        Assert.Equal(Occupant.Nothing, PlainFile.WhatIsAt(fixture.Tree));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(fixture.Data, "loose.txt")));
        Assert.Equal(outside, fixture.Outside());
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// At each step of the deletion in turn, as a folder is listed and as each name is removed, the folder concerned (the one listed or
    /// removed, or the one that the name removed lies in) is exchanged in one call with a link to a folder outside that holds files of
    /// the same names; or a name that was a file is exchanged with a folder that holds another such link. The deletion removes the link
    /// and empties the folder that came in, and nothing outside is touched.
    /// </summary>
    [Theory]
    [InlineData("a link for a folder")]
    [InlineData("a folder for a file")]
    public void A_link_exchanged_for_a_folder_at_any_step_of_its_deletion_is_removed_and_never_followed(string exchange)
    {
        using var fixture = new Fixture();
        List<string> steps = [];
        Action<string>? acting = null;
        using var run = new RunDriver(new() { DataFolder = fixture.Data, Acting = act => acting?.Invoke(act) });
        fixture.Plant();
        acting = act =>
        {
            if (act.StartsWith("list ", StringComparison.Ordinal) || act.StartsWith("remove ", StringComparison.Ordinal))
                steps.Add(act);
        };
        Assert.True(DataFolder.Delete(Fixture.TreeName));
        Assert.Contains($"list {Fixture.TreeName}/sub/deep", steps);
        Assert.Contains($"remove {Fixture.TreeName}/sub/deep/c.txt", steps);

        var outside = fixture.Outside();
        var exchanged = 0;
        for (var step = 0; step < steps.Count; step++)
        {
            fixture.Plant();
            var (at, seen) = (step, 0);
            acting = act =>
            {
                if (!(act.StartsWith("list ", StringComparison.Ordinal) || act.StartsWith("remove ", StringComparison.Ordinal)) || seen++ != at)
                    return;
                var name = Path.Combine(fixture.Data, act[(act.IndexOf(' ') + 1)..]);
                if (exchange == "a link for a folder")
                    fixture.Exchange(Directory.Exists(name) && new FileInfo(name).LinkTarget is null ? name : Path.GetDirectoryName(name)!, fixture.LinkOut);
                else if (File.Exists(name) && new FileInfo(name).LinkTarget is null)
                    fixture.Exchange(name, fixture.FolderIn);
                else
                    return;
                exchanged++;
            };

            Assert.True(DataFolder.Delete(Fixture.TreeName), $"The deletion failed, exchanged at {steps[step]}: {string.Join("; ", run.Errors)}");
            acting = null;

            Assert.Equal(Occupant.Nothing, PlainFile.WhatIsAt(fixture.Tree));
            Assert.True(outside.SequenceEqual(fixture.Outside()), $"Exchanged at {steps[step]}, the folder outside holds {string.Join(", ", fixture.Outside())}.");
        }
        Assert.Equal(exchange == "a link for a folder" ? steps.Count : Fixture.Files, exchanged);
    }

    /// <summary>
    /// The data folder D with a tree to delete, a folder outside it with files that bear the tree's names, and a folder beside it where
    /// the other user keeps what is exchanged: a link to the folder outside, and a folder that holds such a link.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public const string TreeName = "cache";

        private static readonly string[] TreeFiles = ["a.txt", "sub/b.txt", "sub/deep/c.txt"];

        private readonly string outer = Directory.CreateTempSubdirectory("keltrava-deletion-").FullName;

        public Fixture()
        {
            Data = Directory.CreateDirectory(Path.Combine(outer, "D")).FullName;
            File.WriteAllText(Path.Combine(Data, "loose.txt"), "kept");
            OutsideFolder = Directory.CreateDirectory(Path.Combine(outer, "root's")).FullName;
            foreach (var file in new[] { "a.txt", "b.txt", "c.txt", "sub/b.txt", "sub/deep/c.txt", "deep/c.txt", "empty/kept.txt" })
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(OutsideFolder, file))!);
                File.WriteAllText(Path.Combine(OutsideFolder, file), $"root's {file}");
            }
        }

        /// <summary>How many plain files the tree holds.</summary>
        public static int Files => TreeFiles.Length;

        public string Data { get; }

        public string Tree => Path.Combine(Data, TreeName);

        private string OutsideFolder { get; }

        private string Theirs => Path.Combine(outer, "theirs");

        /// <summary>The other user's link to the folder outside.</summary>
        public string LinkOut => Path.Combine(Theirs, "link");

        /// <summary>The other user's folder, which holds a link to the folder outside.</summary>
        public string FolderIn => Path.Combine(Theirs, "folder");

        /// <summary>Makes the tree anew, and what the other user keeps to exchange.</summary>
        public void Plant()
        {
            Shell.Require("rm", "-rf", Tree, Theirs);
            foreach (var file in TreeFiles)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Tree, file))!);
                File.WriteAllText(Path.Combine(Tree, file), "the game's");
            }
            Directory.CreateDirectory(Path.Combine(Tree, "sub", "empty"));
            Directory.CreateSymbolicLink(Path.Combine(Tree, "sub", "deep", "out"), OutsideFolder);
            File.CreateSymbolicLink(Path.Combine(Tree, "a-link.txt"), Path.Combine(OutsideFolder, "a.txt"));
            Directory.CreateDirectory(FolderIn);
            Directory.CreateSymbolicLink(Path.Combine(FolderIn, "deep"), OutsideFolder);
            Directory.CreateSymbolicLink(LinkOut, OutsideFolder);
        }

        /// <summary>Every name outside, with what each file holds.</summary>
        public List<string> Outside() =>
        [
            .. Directory.EnumerateFileSystemEntries(OutsideFolder, "*", SearchOption.AllDirectories)
                .Select(entry => $"{Path.GetRelativePath(OutsideFolder, entry)} {(File.Exists(entry) ? File.ReadAllText(entry) : "folder")}")
                .Order(StringComparer.Ordinal),
        ];

        /// <summary>Exchanges two names in one call, as the other user does.</summary>
        public void Exchange(string one, string other) => Assert.True(renameat2(AtWorkingFolder, one, AtWorkingFolder, other, RenameExchange) == 0,
            $"{one} and {other} were not exchanged: {Marshal.GetLastPInvokeErrorMessage()}");

        public void Dispose() => Shell.Require("rm", "-rf", outer);

        private const int AtWorkingFolder = -100;
        private const uint RenameExchange = 2;

        [DllImport("libc", SetLastError = true)]
        private static extern int renameat2(int fromFolder, string from, int toFolder, string to, uint flags);
    }
}

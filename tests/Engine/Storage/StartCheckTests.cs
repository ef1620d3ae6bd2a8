using System.Globalization;
using System.Text;

namespace Keltrava.Engine.Tests.Storage;

/// <summary>The checks that a start makes of its data folder and the stored files in it, before it takes the lock.</summary>
public class StartCheckTests
{
    private const string Plays = "";

    /// <summary>
    /// The system counts a path, and each name in it, in bytes of UTF-8, not in characters: where the characters fit and the bytes do
    /// not, the path is refused in one line before anything is made on the way, two folders above it among them. A name of exactly the
    /// disk's 255 bytes is taken, in letters of one byte or of three, and the progress kept below it.
    /// </summary>
    [Theory]
    [InlineData("a", 255, 1, Plays)]
    [InlineData("桥", 85, 1, Plays)]
    [InlineData("a", 256, 1, "the name {name} in its path is 256 bytes long, longer than the 255 that its disk takes for a name.")]
    [InlineData("桥", 86, 1, "the name {name} in its path is 258 bytes long, longer than the 255 that its disk takes for a name.")]
    [InlineData("桥", 80, 17, "its path is {length} bytes long, longer than the 4031 that this system takes for a folder with files in it.")]
    public void A_data_folder_path_is_measured_in_bytes_and_one_too_long_is_refused_before_anything_is_made(string letter, int letters, int names, string words)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-long-").FullName;
        try
        {
            var name = string.Concat(Enumerable.Repeat(letter, letters));
            var dataFolder = string.Join('/', [outer, "above", "below", .. Enumerable.Repeat(name, names)]);
            var refusal = Record.Exception(() =>
            {
                using var run = new RunDriver(new() { DataFolder = dataFolder });
                Preferences.SetInt("stars", 3);
                run.Step();
                Assert.Empty(run.Errors);
            });

            if (words == Plays)
            {
                Assert.Null(refusal);
                Assert.All(new[] { "preferences.json", "preferences.backup.json" }, file => Assert.Contains("stars", File.ReadAllText(Path.Combine(dataFolder, file))));
                return;
            }
            var length = Encoding.UTF8.GetByteCount(dataFolder).ToString(CultureInfo.InvariantCulture);
            Assert.Equal($"Keltrava cannot keep its progress in {dataFolder}: {words.Replace("{name}", name).Replace("{length}", length)} " +
                "Pass another folder with --data-dir to keep the progress there.", Assert.IsType<StartupException>(refusal).Message);
            Assert.Empty(Directory.GetFileSystemEntries(outer));
        }
        finally
        {
            Directory.Delete(outer, recursive: true);
        }
    }

    /// <summary>
    /// A sticky folder lets a file's owner, the folder's owner and root replace a file in it: root, playing in a shared folder of another
    /// user's on progress kept in a file of a third user's, reads the progress and saves over it, and the file stays the third user's, in
    /// its group, as the system lets root keep it.
    /// </summary>
    [Fact]
    public void Root_plays_on_another_users_stored_file_in_a_sticky_folder_of_another_users()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root may replace another user's file in a sticky folder of another user's.");
        var outer = Directory.CreateTempSubdirectory("keltrava-sticky-").FullName;
        var data = Directory.CreateDirectory(Path.Combine(outer, "Keltrava")).FullName;
        var stored = Path.Combine(data, "preferences.json");
        try
        {
            File.WriteAllText(stored, "{\"ints\":{\"COINS_PP\":27},\"floats\":{},\"strings\":{}}");

            // By number: neither user need have a name.
            Shell.Require("chown", "64990:65534", stored);
            Shell.Require("chown", "65534:65534", data);
            Shell.Require("chmod", "1777", data);

            using (var run = new RunDriver(new() { DataFolder = data }))
            {
                Assert.Equal(27, Preferences.GetInt("COINS_PP"));
                Preferences.SetInt("stars", 3);
                run.Step();
                Assert.Empty(run.Errors);
            }

            Assert.Equal("64990:65534", Shell.Output("stat", "-c", "%u:%g", stored));
            Assert.Contains("stars", File.ReadAllText(stored));
        }
        finally
        {
            Directory.Delete(outer, recursive: true);
        }
    }
}

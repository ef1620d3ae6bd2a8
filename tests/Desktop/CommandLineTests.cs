using System.Text;
using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("", "display")]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--size huge", "1280x720")]
    public void Bad_input_gives_one_sentence_and_a_failing_exit(string arguments, string mention)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        using var game = new GameProcess(display: null, ["--data-dir", folder.FullName, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        var (exitCode, _, complaint) = game.AwaitExit();
        folder.Delete(recursive: true);

        Assert.Equal(2, exitCode);
        Assert.Contains(mention, Assert.Single(complaint.TrimEnd().Split('\n')));
    }

    /// <summary>
    /// A null text leaves the file out; "FOLDER" puts a folder in its place, and the kinds of an odd file put one there. Any other
    /// text is written a byte for each character, so that é is the byte 0xE9, which UTF-8 does not allow, and ï»¿ the byte order mark.
    /// A name that nothing reads is quoted with its middle cut out, and with a control character as U+FFFD.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("FOLDER", "is a folder")]
    [InlineData("PIPE", "a pipe or a device")]
    [InlineData("ZERO", "a pipe or a device")]
    [InlineData("HUGE", "larger than 64 MiB")]
    [InlineData("", "is empty")]
    [InlineData("{\"device\": ", "line 1")]
    [InlineData("{\"device\": 5}", "\"device\"")]
    [InlineData("{\"ads\": {\"noSuchSetting\": 1}}", "noSuchSetting")]
    [InlineData("{\"devise\": {}}", "\"devise\"")]
    [InlineData("{\"partner\": {\"video\": \"Fil\"}}", "\"partner\" has a fault at $.video")]
    [InlineData("{\"partner\": {\"video\": 7}}", "\"partner\" has a fault at $.video")]
    [InlineData("{\"partner\": {\"video\": \"2\"}}", "\"partner\" has a fault at $.video")]
    [InlineData("{\"partner\": {\"video\": true}}", "\"partner\" has a fault at $.video")]
    [InlineData("{\"partner\": {\"video\": \"NoFill, Error\"}}", "\"partner\" has a fault at $.video")]
    [InlineData("{\"device\": {\"reachability\": 42}}", "\"device\" has a fault at $.reachability")]
    [InlineData("{\"adNetworks\": {\"scripts\": [{\"load\": 0}]}}", "\"adNetworks\" has a fault at $.scripts[0].load")]
    [InlineData("{\"a_section_that_nothing_reads_and_whose_name_runs_on_past_the_line\": {}}", "section \"a_section_that_nothing_r…e_runs_on_past_the_line\";")]
    [InlineData("{\"ads\": {\"a_setting_that_nothing_reads_and_whose_name_runs_on_past_the_line\": 1}}", "at $.a_setting_that_nothing…e_runs_on_past_the_line.")]
    [InlineData("ï»¿{\"de\\nvice\": {}}", "section \"de\uFFFDvice\";")]
    [InlineData("{\"publisher\": {\"country\": \"CéN\"}}", "holds bytes that are not UTF-8")]
    public void A_fault_in_the_settings_gives_one_sentence_that_names_the_file(string? settings, string mention)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        var settingsFile = Path.Combine(folder.FullName, "settings.json");
        if (settings == "FOLDER")
            Directory.CreateDirectory(settingsFile);
        else if (!OddFile.TryMake(settingsFile, settings) && settings is not null)
            File.WriteAllBytes(settingsFile, Encoding.Latin1.GetBytes(settings));
        using var game = new GameProcess(display: null, "--data-dir", folder.FullName, "--settings", settingsFile);
        var (exitCode, _, complaint) = game.AwaitExit();
        folder.Delete(recursive: true);

        Assert.Equal(2, exitCode);
        var sentence = Assert.Single(complaint.TrimEnd().Split('\n'));
        Assert.Contains(mention, sentence);
        Assert.Contains(settingsFile, sentence);
    }

    [Fact]
    public void A_display_without_the_OpenGL_version_that_the_game_needs_gives_one_sentence()
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");

        // The virtual display draws with Mesa, which can be told to offer less.
        using var game = new GameProcess([("DISPLAY", VirtualDisplay.Name), ("MESA_GL_VERSION_OVERRIDE", "2.1")], "--data-dir", folder.FullName);
        var (exitCode, _, complaint) = game.AwaitExit();
        folder.Delete(recursive: true);

        Assert.Equal((2, "Keltrava cannot open its window: it needs OpenGL 3.3."), (exitCode, complaint.TrimEnd()));
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_answer_without_a_display(string option, string mention)
    {
        using var game = new GameProcess(display: null, option);

        Assert.Contains(mention, game.AwaitExit().Output);
    }

    /// <summary>
    /// The command-line library's own answers and a refusal, with the stream that they go to on a full disk or closed: what cannot be
    /// written is dropped, and the exit is as it would be.
    /// </summary>
    [Theory]
    [InlineData("--help", ">/dev/full", 0)]
    [InlineData("--help", ">&-", 0)]
    [InlineData("--version", ">/dev/full", 0)]
    [InlineData("--version", ">&-", 0)]
    [InlineData("--frobnicate", "2>/dev/full", 2)]
    [InlineData("--frobnicate", "2>&-", 2)]
    public void An_answer_to_a_stream_that_cannot_take_it_is_dropped_and_the_exit_is_kept(string option, string streams, int exit)
    {
        using var game = GameProcess.Run([("DISPLAY", null)], ["bash", "-c", $"exec \"$@\" {option} {streams}", "bash", .. GameProcess.Command]);
        var (exitCode, output, errors) = game.AwaitExit();

        Assert.Equal((exit, ""), (exitCode, streams.StartsWith('>') ? errors : output));
    }

    /// <summary>
    /// A settings file whose name is not UTF-8 is told of as such, not as a file that is not there; one with a true U+FFFD in its name
    /// is looked for as it was given. A relative name counts the working folder's bytes too.
    /// </summary>
    [Theory]
    [InlineData("\\xe9.json", "", "/\uFFFD.json", "cannot be read as it was given: its name is not UTF-8 text (each \uFFFD stands for bytes that are not). Give it a name in UTF-8, or pass another file with --settings.")]
    [InlineData("s.json", "\\xe9", "/\uFFFD/s.json", "cannot be read as it was given: its name is not UTF-8 text (each \uFFFD stands for bytes that are not). Give it a name in UTF-8, or pass another file with --settings.")]
    [InlineData("\\xef\\xbf\\xbd.json", "", "/\uFFFD.json", "cannot be read: Could not find file '{file}'.")]
    public void A_settings_file_whose_name_is_not_text_is_told_of_as_such(string name, string workingFolder, string file, string words)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var start = $"mkdir -p \"$0\"/$'{workingFolder}' && cd \"$0\"/$'{workingFolder}' && exec \"$@\" --data-dir \"$0\"/data --settings " +
            (workingFolder == "" ? $"\"$0\"/$'{name}'" : $"$'{name}'");
        using var game = GameProcess.Run([("DISPLAY", null)], ["bash", "-c", start, folder, .. GameProcess.Command]);
        var (exitCode, _, complaint) = game.AwaitExit();
        Shell.Require("rm", "-rf", folder);

        var shown = folder + file;
        Assert.Equal((2, $"The settings file {shown} {words.Replace("{file}", shown)}"), (exitCode, Assert.Single(complaint.TrimEnd().Split('\n'))));
    }
}

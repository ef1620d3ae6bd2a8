using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("", null, "display")]
    [InlineData("--frobnicate", null, "--frobnicate")]
    [InlineData("--size huge", null, "1280x720")]
    [InlineData("--settings no-such-file.json", null, "settings file")]
    [InlineData("--settings SETTINGS", "{\"device\": ", "line 1")]
    [InlineData("--settings SETTINGS", "{\"device\": 5}", "\"device\"")]
    [InlineData("--settings SETTINGS", "{\"ads\": {\"noSuchSetting\": 1}}", "noSuchSetting")]
    [InlineData("--settings SETTINGS", "{\"devise\": {}}", "\"devise\"")]
    public void Bad_input_gives_one_sentence_and_a_failing_exit(string arguments, string? settings, string mention)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        var settingsFile = Path.Combine(folder.FullName, "settings.json");
        if (settings is not null)
            File.WriteAllText(settingsFile, settings);
        using var game = new GameProcess(
            display: null,
            ["--data-dir", folder.FullName, .. arguments.Replace("SETTINGS", settingsFile).Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        var (exitCode, _, complaint) = game.AwaitExit();
        folder.Delete(recursive: true);

        Assert.Equal(2, exitCode);
        Assert.Contains(mention, Assert.Single(complaint.TrimEnd().Split('\n')));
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
}

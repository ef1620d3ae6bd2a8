namespace Keltrava.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("", "display")]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--size huge", "1280x720")]
    [InlineData("--settings no-such-file.json", "settings file")]
    public void Bad_input_gives_one_sentence_and_a_failing_exit(string arguments, string mention)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        using var game = new GameProcess(
            display: null, ["--data-dir", folder.FullName, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        var (exitCode, _, complaint) = game.AwaitExit();
        folder.Delete(recursive: true);

        Assert.Equal(2, exitCode);
        Assert.Contains(mention, Assert.Single(complaint.TrimEnd().Split('\n')));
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

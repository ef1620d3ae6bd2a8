namespace Keltrava.Desktop.Tests.Support;

/// <summary>
/// A player without privileges, who may not write what another user owns. Where the tests run as root, who may write any file, the
/// player is nobody, with a copy of the program that nobody may run and a folder of its own; elsewhere it is the tests' own user.
/// </summary>
public sealed class OrdinaryUser : IDisposable
{
    private const string Nobody = "65534";

    private readonly string folder = Directory.CreateTempSubdirectory("keltrava-player-").FullName;
    private readonly string[] command;

    public OrdinaryUser()
    {
        Home = Path.Combine(folder, "home");
        Directory.CreateDirectory(Home);
        command = GameProcess.Command;
        if (!Environment.IsPrivilegedProcess)
            return;

        var program = command[^1];
        var copy = Path.Combine(folder, "program");
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(program)!, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(Path.GetDirectoryName(program)!, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        Assert.True(Shell.Succeeds("chmod", "-R", "a+rX", folder));
        Assert.True(Shell.Succeeds("chown", "-R", $"{Nobody}:{Nobody}", Home));
        command = ["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "--", .. command[..^1], Path.Combine(copy, Path.GetFileName(program))];
    }

    /// <summary>A folder of the player's own, where a data folder can be.</summary>
    public string Home { get; }

    public GameProcess Start(string? display, params string[] arguments) =>
        GameProcess.Run([("DISPLAY", display), ("HOME", Home)], [.. command, .. arguments]);

    /// <summary>Makes a file the player's no more, as a run by root in the player's folder leaves it: it may be read, but not written.</summary>
    public static void GiveAway(string file)
    {
        if (Environment.IsPrivilegedProcess)
            Assert.True(Shell.Succeeds("chown", "0:0", file));
        Assert.True(Shell.Succeeds("chmod", Environment.IsPrivilegedProcess ? "644" : "444", file));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

namespace Keltrava.Desktop.Tests.Support;

/// <summary>
/// A player without privileges, who may not write what another user owns. Where the tests run as root, who may write any file, the
/// player is nobody, with a copy of the program that nobody may run and a folder of its own, and another user, <see cref="Another"/>, in
/// the program's record of users; elsewhere it is the tests' own user.
/// </summary>
public sealed class OrdinaryUser : IDisposable
{
    private const string Nobody = "65534";

    private readonly string folder = Directory.CreateTempSubdirectory("keltrava-player-").FullName;
    private readonly RecordedUsers? users;
    private readonly string[] command;

    public OrdinaryUser()
    {
        Home = Path.Combine(folder, "home");
        Directory.CreateDirectory(Home);
        command = GameProcess.Command;
        if (!Environment.IsPrivilegedProcess)
            return;

        users = new RecordedUsers((Another.Name, Another.Id, "/nonexistent"u8.ToArray()));
        command = users.Around(["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "--", .. CopyOfProgram(folder)]);
        Shell.Require("chown", "-R", $"{Nobody}:{Nobody}", Home);
    }

    /// <summary>
    /// The command that starts a copy of the program in the folder, which every user may read and run: the build may lie in a folder that
    /// only root may enter.
    /// </summary>
    public static string[] CopyOfProgram(string folder)
    {
        var program = GameProcess.Command[^1];
        var copy = Path.Combine(folder, "program");
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(program)!, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(Path.GetDirectoryName(program)!, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        Shell.Require("chmod", "-R", "a+rX", folder);
        return [.. GameProcess.Command[..^1], Path.Combine(copy, Path.GetFileName(program))];
    }

    /// <summary>A folder of the player's own, where a data folder can be.</summary>
    public string Home { get; }

    /// <summary>
    /// A user who is neither the player nor root, whose group has another number than its own, so that reading the one for the other shows.
    /// Only the player's program knows its name: make its files by number.
    /// </summary>
    public static (string Name, int Id) Another => ("keltrava-other", 64990);

    /// <summary>Whether another user, root, can make what the player then finds: the tests run as root, and the player is nobody.</summary>
    public static bool HasAnother => Environment.IsPrivilegedProcess;

    public GameProcess Start(string? display, params string[] arguments) => Start([], display, arguments);

    /// <param name="environment">Variables to set, or with a null value to clear, besides the display and the home.</param>
    public GameProcess Start((string Name, string? Value)[] environment, string? display, params string[] arguments) =>
        GameProcess.Run([("DISPLAY", display), ("HOME", Home), .. environment], [.. command, .. arguments]);

    /// <summary>Makes what the tests made at a path the player's, a link itself and not what it leads to.</summary>
    public static void Own(string path)
    {
        if (HasAnother)
            Shell.Require("chown", "-h", $"{Nobody}:{Nobody}", path);
    }

    public void Dispose()
    {
        users?.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

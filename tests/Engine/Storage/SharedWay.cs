using System.Text.RegularExpressions;

namespace Keltrava.Engine.Tests.Storage;

/// <summary>
/// A data folder D whose preferences are the player's link into S2/sub, a folder of a shared folder that anyone may rename (or else a
/// plain file), and a decoy V beside them that holds its own progress, which nothing may ever touch.
/// </summary>
internal sealed class SharedWay : IDisposable
{
    public const string MainFile = "preferences.json";

    private readonly string outer = Directory.CreateTempSubdirectory("keltrava-held-").FullName;

    public SharedWay(bool linked = true)
    {
        Data = Directory.CreateDirectory(Path.Combine(outer, "D")).FullName;
        var shared = Directory.CreateDirectory(Path.Combine(outer, "S2")).FullName;
        Shell.Require("chmod", "777", shared);
        Sub = Directory.CreateDirectory(Path.Combine(shared, "sub")).FullName;
        Away = Path.Combine(shared, "sub.away");
        Decoy = Directory.CreateDirectory(Path.Combine(outer, "V")).FullName;
        End = Path.Combine(Sub, "p.json");
        File.WriteAllText(Path.Combine(Decoy, "p.json"), Stars(7777));
        LinkWords = End;
        File.WriteAllText(linked ? End : Link, Stars(5));
        if (linked)
            File.CreateSymbolicLink(Link, LinkWords);
    }

    public string Data { get; }

    public string Sub { get; }

    public string Away { get; }

    public string Decoy { get; }

    /// <summary>Where the player's link leads.</summary>
    public string End { get; }

    public string Link => Path.Combine(Data, MainFile);

    public string LinkWords { get; }

    /// <summary>Preferences that hold only a count of stars.</summary>
    public static string Stars(int stars) => $"{{\"ints\":{{\"stars\":{stars}}},\"floats\":{{}},\"strings\":{{}}}}";

    public static int StarsIn(string file) => int.Parse(Regex.Match(File.ReadAllText(file), "\"stars\": ?(\\d+)").Groups[1].Value);

    /// <summary>Renames sub away and puts a link to V in its place, of the user named, or else of the player's.</summary>
    public void Turn(string? owner)
    {
        Directory.Move(Sub, Away);
        File.CreateSymbolicLink(Sub, Decoy);
        if (owner is not null)
            Shell.Require("chown", "-h", owner, Sub);
    }

    /// <summary>Renames sub away, and puts nothing in its place or another user's link to V.</summary>
    public void Cut(bool otherUsersLink)
    {
        Directory.Move(Sub, Away);
        if (otherUsersLink)
            PutLink(Sub, Decoy, otherUsers: true);
    }

    /// <summary>Gives sub back its folder.</summary>
    public void Restore()
    {
        if (new FileInfo(Sub).LinkTarget is not null)
            File.Delete(Sub);
        Directory.Move(Away, Sub);
    }

    /// <summary>Puts a link at a name in one step, replacing what is there; another user's where asked.</summary>
    public void PutLink(string at, string words, bool otherUsers)
    {
        var made = Path.Combine(outer, "made-link");
        File.CreateSymbolicLink(made, words);
        if (otherUsers)
            Shell.Require("chown", "-h", "nobody", made);
        Shell.Require("mv", "-Tf", made, at);
    }

    public void AssertDecoyUntouched() =>
        Assert.Equal(["p.json " + Stars(7777)], Directory.GetFileSystemEntries(Decoy).Select(entry => $"{Path.GetFileName(entry)} {File.ReadAllText(entry)}"));

    public void Dispose() => Shell.Require("rm", "-rf", outer);
}

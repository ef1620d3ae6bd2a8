using System.Text;

namespace Keltrava.Desktop.Tests.Support;

/// <summary>
/// Users of the tests' own, in a copy of the system's record of users that only a program started through it reads: the copy is bound
/// over /etc/passwd in a mount namespace of that program's own. The system's record is never written, and two runs at once never share
/// a user. Only root can start one.
/// </summary>
public sealed class RecordedUsers : IDisposable
{
    private const string Record = "/etc/passwd";

    private readonly string folder = Directory.CreateTempSubdirectory("keltrava-users-").FullName;
    private readonly string copy;

    /// <param name="users">Each user's name, number and home, the home in the bytes that the record gives. Their group is nogroup.</param>
    public RecordedUsers(params (string Name, int Id, byte[] Home)[] users)
    {
        copy = Path.Combine(folder, "passwd");

        // Latin-1 keeps each byte as it is: a home in the record need not be UTF-8. A line of the system's with the same name or number
        // would answer first, and runs of before may have left one.
        var lines = File.ReadAllText(Record, Encoding.Latin1).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var kept = lines.Where(line => !Ours(line.Split(':')));
        var added = users.Select(user => $"{user.Name}:x:{user.Id}:65534::{Encoding.Latin1.GetString(user.Home)}:/usr/sbin/nologin");
        File.WriteAllText(copy, string.Concat(kept.Concat(added).Select(line => line + "\n")), Encoding.Latin1);
        Shell.Require("chmod", "644", copy);

        bool Ours(string[] fields) => users.Any(user => fields[0] == user.Name || fields.ElementAtOrDefault(2) == $"{user.Id}");
    }

    /// <summary>What starts <paramref name="command"/> as root with these users in its record; it may then change its user.</summary>
    public string[] Around(params string[] command) =>
        ["unshare", "--mount", "--propagation", "private", "--", "sh", "-c", $"mount --bind \"$0\" {Record} && exec \"$@\"", copy,
            .. command];

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

using System.Net.Sockets;

namespace Keltrava.Driver;

/// <summary>Something that a player, or a disk, may leave in the place of a file or a folder of the game's.</summary>
public static class Obstacle
{
    /// <summary>
    /// "FILE" puts a file there, "FOLDER" a folder, "LINK" a link to the place outside (which may hold nothing), "LOOP" a link to the
    /// place outside that leads back to it, "HARDLINK" a second
    /// name of the file outside, "SOCKET" a socket that nothing listens on, "DEVICE" a device that no driver answers (only root may
    /// make one), and the kinds of an odd file one of those.
    /// </summary>
    /// <exception cref="InvalidOperationException">It could not be made.</exception>
    public static void Make(string path, string kind, string? outside = null)
    {
        File.Delete(path);
        switch (kind)
        {
            case "FILE":
                File.WriteAllText(path, "none of the game's");
                break;
            case "FOLDER":
                Directory.CreateDirectory(path);
                break;
            case "LINK":
                File.CreateSymbolicLink(path, outside!);
                break;
            case "LOOP":
                File.CreateSymbolicLink(path, outside!);
                File.CreateSymbolicLink(outside!, path);
                break;
            case "HARDLINK":
                Shell.Require("ln", outside!, path);
                break;
            case "SOCKET":
                // A socket's file goes with the socket, unless it was bound under another name.
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path + ".bound"));
                    File.Move(path + ".bound", path);
                }
                break;
            case "DEVICE":
                Shell.Require("mknod", path, "c", "240", "0");
                break;
            default:
                Require(OddFile.TryMake(path, kind));
                break;
        }

        void Require(bool made)
        {
            if (!made)
                throw new InvalidOperationException($"No {kind} could be made at {path}.");
        }
    }
}

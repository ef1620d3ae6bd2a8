using System.Runtime.InteropServices;
using System.Text;

namespace Keltrava.Desktop;

/// <summary>The check that a window can be opened at all: without a display, the window library crashes.</summary>
internal static partial class Display
{
    private const string X11 = "libX11.so.6";
    private const string C = "libc";

    private const int ErrorStream = 2;

    /// <summary>fcntl's F_GETFD and F_DUPFD_CLOEXEC (a copy at the lowest free number from the one given), and the flag FD_CLOEXEC.</summary>
    private const int GetFlags = 1, DuplicateAbove = 1030, FlagCloseOnStart = 1;

    /// <summary>memfd_create's MFD_CLOEXEC, and dup3's O_CLOEXEC.</summary>
    private const uint MemoryCloseOnStart = 1;
    private const int CopyCloseOnStart = 0x80000;

    /// <summary>The server's reason is one line of a few words; anything longer is cut, so that the refusal stays a line.</summary>
    private const int LongestReason = 200;

    /// <summary>False where the system has no device through which a graphics card could draw.</summary>
    public static bool MayHaveGraphicsCard =>
        !OperatingSystem.IsLinux() || Path.Exists("/dev/dri") || Path.Exists("/dev/nvidiactl") || Path.Exists("/dev/dxg");

    public static void Require()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad(X11, out _) || !NativeLibrary.TryLoad("libGL.so.1", out _))
            throw new StartupException("Keltrava needs the X11 and OpenGL libraries (on Debian: libx11-6 and libgl1).");

        // Left open: a bare X server resets when its last client goes, and would refuse the window meanwhile.
        if (Connect(out var reason) != 0)
            return;
        if (reason.Length == 0)
            throw new StartupException("Keltrava needs a graphical display, and none can be opened; is DISPLAY set?");
        var name = Terminal.Printable(Environment.GetEnvironmentVariable("DISPLAY") ?? "");
        throw new StartupException($"Keltrava cannot open its window: the display {name} refused the connection ({reason}); is XAUTHORITY right?");
    }

    /// <summary>
    /// Connects to the display. A server that answers and refuses the connection, as it does a client without the right key, gives a
    /// reason, which the X library writes itself to the error stream and does not return; where no server answers, nothing is written.
    /// So the error stream is lent to a file in memory for the call: what was written there is the reason, told in the refusal's one
    /// line, or, where the display was opened after all, passed on to the error stream as it would have gone.
    /// </summary>
    /// <param name="reason">The server's reason for a refusal, printable and on one line; empty where the display was opened, or no server answered.</param>
    private static nint Connect(out string reason)
    {
        reason = "";
        // A closed error stream is left closed, as the library's write would find it; any other is given back as it was, flags and all.
        var flags = fcntl(ErrorStream, GetFlags);
        var memory = flags < 0 ? -1 : memfd_create("keltrava-display", MemoryCloseOnStart);
        var saved = memory < 0 ? -1 : fcntl(ErrorStream, DuplicateAbove, 3);
        if (saved < 0 || dup2(memory, ErrorStream) < 0)
        {
            Close(saved, memory);
            return XOpenDisplay(0);
        }

        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        finally
        {
            dup3(saved, ErrorStream, (flags & FlagCloseOnStart) != 0 ? CopyCloseOnStart : 0);
            close(saved);
        }
        var written = Written(memory);
        close(memory);
        if (display != 0)
            Terminal.Errors.Write(Encoding.UTF8.GetString(written));
        else
            reason = OneLine(Encoding.UTF8.GetString(written));
        return display;
    }

    /// <summary>The reason on one line: the library ends it with line ends, and a server's words are shown as they are, never obeyed.</summary>
    private static string OneLine(string text)
    {
        var words = string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return Terminal.Printable(words.Length > LongestReason ? words[..LongestReason] + "…" : words);
    }

    /// <summary>What was written to the file in memory, up to a few pages: more is no reason that a line can hold.</summary>
    private static unsafe byte[] Written(int memory)
    {
        var buffer = new byte[4096];
        fixed (byte* at = buffer)
        {
            var read = pread(memory, at, buffer.Length, 0);
            return read <= 0 ? [] : buffer[..(int)read];
        }
    }

    private static void Close(params int[] descriptors)
    {
        foreach (var descriptor in descriptors.Where(descriptor => descriptor >= 0))
            close(descriptor);
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(C)]
    private static partial int fcntl(int descriptor, int command, int argument = 0);

    [LibraryImport(C, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int memfd_create(string name, uint flags);

    [LibraryImport(C)]
    private static partial int dup2(int from, int to);

    [LibraryImport(C)]
    private static partial int dup3(int from, int to, int flags);

    [LibraryImport(C)]
    private static partial int close(int descriptor);

    [LibraryImport(C)]
    private static unsafe partial nint pread(int descriptor, byte* buffer, nint count, long offset);
}

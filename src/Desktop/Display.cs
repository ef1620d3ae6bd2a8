using System.Runtime.InteropServices;

namespace Keltrava.Desktop;

/// <summary>The check that a window can be opened at all: without a display, the window library crashes.</summary>
internal static partial class Display
{
    private const string X11 = "libX11.so.6";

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
        if (XOpenDisplay(0) == 0)
            throw new StartupException("Keltrava needs a graphical display, and none can be opened; is DISPLAY set?");
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);
}

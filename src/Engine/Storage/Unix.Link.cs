using System.Runtime.InteropServices;

namespace Keltrava.Engine.Storage;

internal static partial class Unix
{
    /// <summary>Gives what lies at a name a second name on the same disk; a link there is given one itself, not followed.</summary>
    public static int Link(string from, string to) =>
        linkat(AtWorkingFolder, from, AtWorkingFolder, to, 0) < 0 ? Marshal.GetLastPInvokeError() : NoError;

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int linkat(int fromFolder, string from, int toFolder, string to, int flags);
}

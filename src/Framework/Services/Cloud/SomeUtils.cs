using System.Runtime.InteropServices;

namespace Keltrava.Framework.Services.Cloud;

/// <summary>Text as the saved game holds it: UTF-16 code units, low byte first, without a mark.</summary>
public static class SomeUtils
{
    public static byte[] GetBytes(string text) => MemoryMarshal.AsBytes(text.AsSpan()).ToArray();

    /// <exception cref="FormatException">The count of bytes is odd.</exception>
    public static string GetString(byte[] bytes) => bytes.Length % 2 == 0
        ? new string(MemoryMarshal.Cast<byte, char>(bytes.AsSpan()))
        : throw new FormatException("The data has an odd number of bytes.");
}

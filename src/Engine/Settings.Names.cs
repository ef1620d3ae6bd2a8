using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;

namespace Keltrava.Engine;

public sealed partial class Settings
{
    /// <summary>
    /// The keys of one object, to find one given twice, which the library would take with the last one winning. Two spellings of one
    /// text are the same key, and for names that the program reads, two cases of it too. A long key is kept as a digest of its text, so
    /// that neither it nor its twin is ever made into text.
    /// </summary>
    /// <param name="anyCase">Whether the keys are names that are read in any case.</param>
    private sealed class Names(bool anyCase)
    {
        /// <summary>The most characters of a key that is kept as its text.</summary>
        private const int LongestKept = 1024;

        private readonly HashSet<string> texts = new(anyCase ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);
        private readonly HashSet<string> digests = new(StringComparer.Ordinal);

        /// <returns>False where the object has had the key already.</returns>
        public bool Add(JsonProperty key)
        {
            var spelled = JsonMarshal.GetRawUtf8PropertyName(key);
            return Length(spelled) <= LongestKept ? texts.Add(key.Name) : digests.Add(Digest(spelled, anyCase));
        }

        /// <summary>The characters of a key, which two spellings of one text share, as they need not share their length.</summary>
        private static long Length(ReadOnlySpan<byte> spelled)
        {
            Span<char> some = stackalloc char[Characters.Some];
            var count = 0L;
            for (var characters = new Characters(spelled); characters.Next(some) is > 0 and var read;)
                count += read;
            return count;
        }

        /// <param name="anyCase">Whether the digest is of the text in upper case, as an ordinal comparison in any case sees it.</param>
        private static string Digest(ReadOnlySpan<byte> spelled, bool anyCase)
        {
            using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            Span<char> some = stackalloc char[Characters.Some];
            Span<char> upper = stackalloc char[Characters.Some];
            for (var characters = new Characters(spelled); characters.Next(some) is > 0 and var read;)
            {
                if (anyCase)
                    some[..read].ToUpperInvariant(upper);
                digest.AppendData(MemoryMarshal.AsBytes((anyCase ? upper : some)[..read]));
            }
            return Convert.ToHexString(digest.GetHashAndReset());
        }
    }
}

using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;

namespace Keltrava.Engine;

public sealed partial class Settings
{
    /// <summary>
    /// The keys of one object, to find one given twice, which the library would take with the last one winning. Two spellings of one
    /// text are the same key, and for names that the program reads, two cases of it too. No key's text is kept: a key is kept as the
    /// document's, made into text only for a moment to be compared, so that an object of many keys takes no more than its document; and
    /// a long key as a digest of its text, so that neither it nor its twin is ever made into text.
    /// </summary>
    /// <param name="anyCase">Whether the keys are names that are read in any case.</param>
    private sealed class Names(bool anyCase) : IDisposable
    {
        /// <summary>The most characters of a key that is compared as its text.</summary>
        private const int LongestCompared = 1024;

        private readonly HashSet<JsonProperty> keys = new(new Likeness(anyCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal));
        private readonly HashSet<UInt128> digests = [];

        /// <summary>The one digest that each long key is worked out with in turn, so that a key leaves nothing behind for the collector.</summary>
        private IncrementalHash? digest;

        public void Dispose() => digest?.Dispose();

        /// <returns>False where the object has had the key already.</returns>
        public bool Add(JsonProperty key)
        {
            var spelled = JsonMarshal.GetRawUtf8PropertyName(key);
            return Length(spelled) <= LongestCompared ? keys.Add(key) : digests.Add(Digest(digest ??= IncrementalHash.CreateHash(HashAlgorithmName.SHA256), spelled, anyCase));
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
        /// <returns>Half the bits of a SHA-256 digest, far more than enough that no two texts share one, and only 16 bytes to keep.</returns>
        private static UInt128 Digest(IncrementalHash digest, ReadOnlySpan<byte> spelled, bool anyCase)
        {
            Span<char> some = stackalloc char[Characters.Some];
            Span<char> upper = stackalloc char[Characters.Some];
            for (var characters = new Characters(spelled); characters.Next(some) is > 0 and var read;)
            {
                if (anyCase)
                    some[..read].ToUpperInvariant(upper);
                digest.AppendData(MemoryMarshal.AsBytes((anyCase ? upper : some)[..read]));
            }
            Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
            digest.GetHashAndReset(hash);
            return BinaryPrimitives.ReadUInt128LittleEndian(hash);
        }

        /// <summary>
        /// Two keys alike as their texts are, each read into room on the stack for the moment that it is compared, so that an object of
        /// many keys leaves no text of them behind for the collector.
        /// </summary>
        private sealed class Likeness(StringComparison comparison) : IEqualityComparer<JsonProperty>
        {
            /// <summary>Room for the longest key compared as text, and for a pair of halves that the reader gives whole.</summary>
            private const int Room = LongestCompared + 2;

            public bool Equals(JsonProperty x, JsonProperty y)
            {
                Span<char> first = stackalloc char[Room];
                Span<char> second = stackalloc char[Room];
                return MemoryExtensions.Equals(Text(x, first), Text(y, second), comparison);
            }

            public int GetHashCode(JsonProperty key)
            {
                Span<char> room = stackalloc char[Room];
                return string.GetHashCode(Text(key, room), comparison);
            }

            private static ReadOnlySpan<char> Text(JsonProperty key, Span<char> room)
            {
                var length = 0;
                for (var characters = new Characters(JsonMarshal.GetRawUtf8PropertyName(key)); characters.Next(room[length..]) is > 0 and var read;)
                    length += read;
                return room[..length];
            }
        }
    }
}

using System.Runtime.InteropServices;
using System.Text.Json;

namespace Keltrava.Engine;

public sealed partial class Settings
{
    /// <summary>
    /// The keys of one object, to find one given twice, which the library would take with the last one winning. Two spellings of one
    /// text are the same key, and for names that the program reads, two cases of it too. No key's text is kept, nor ever made whole: a
    /// key is kept as the document's, and read a piece at a time into room on the stack whenever it is compared or its hash worked out,
    /// so that an object of many keys, or of long ones, takes no more than its document.
    /// </summary>
    /// <param name="anyCase">Whether the keys are names that are read in any case.</param>
    /// <param name="count">How many keys the object has, which the set is made to hold from the start, as it would take twice as much
    /// while it grew; an object of one key, as many in a dictionary of dictionaries are, needs none.</param>
    private sealed class Names(bool anyCase, int count)
    {
        private static readonly Likeness InAnyCase = new(StringComparison.OrdinalIgnoreCase);
        private static readonly Likeness Exactly = new(StringComparison.Ordinal);

        private readonly HashSet<JsonProperty>? keys = count > 1 ? new(count, anyCase ? InAnyCase : Exactly) : null;

        /// <returns>False where the object has had the key already.</returns>
        public bool Add(JsonProperty key) => keys?.Add(key) ?? true;

        /// <summary>Two keys alike as their whole texts are, compared a piece at a time.</summary>
        private sealed class Likeness(StringComparison comparison) : IEqualityComparer<JsonProperty>
        {
            public bool Equals(JsonProperty x, JsonProperty y)
            {
                var first = new Pieces(JsonMarshal.GetRawUtf8PropertyName(x));
                var second = new Pieces(JsonMarshal.GetRawUtf8PropertyName(y));
                Span<char> firstRoom = stackalloc char[Characters.Some];
                Span<char> secondRoom = stackalloc char[Characters.Some];
                scoped ReadOnlySpan<char> left = [];
                scoped ReadOnlySpan<char> right = [];
                while (true)
                {
                    if (left.IsEmpty)
                        left = firstRoom[..first.Next(firstRoom)];
                    if (right.IsEmpty)
                        right = secondRoom[..second.Next(secondRoom)];
                    if (left.IsEmpty || right.IsEmpty)
                        return left.IsEmpty && right.IsEmpty;

                    // Either side may end within a pair of halves only where its text ends: the texts then differ, however this compares.
                    var length = Math.Min(left.Length, right.Length);
                    if (!MemoryExtensions.Equals(left[..length], right[..length], comparison))
                        return false;
                    left = left[length..];
                    right = right[length..];
                }
            }

            /// <summary>
            /// A hash of the characters two by two, in upper case where case is not told apart: a text's whatever its pieces, and the
            /// same for two that are alike, as each that an ordinal comparison in any case takes for another has the same upper case.
            /// </summary>
            public int GetHashCode(JsonProperty key)
            {
                var hash = new HashCode();
                Span<char> room = stackalloc char[Characters.Some];
                Span<char> upper = stackalloc char[Characters.Some];
                var waiting = -1;
                for (var pieces = new Pieces(JsonMarshal.GetRawUtf8PropertyName(key)); pieces.Next(room) is > 0 and var length;)
                {
                    ReadOnlySpan<char> piece = room[..length];
                    if (comparison == StringComparison.OrdinalIgnoreCase)
                        piece = upper[..piece.ToUpperInvariant(upper)];

                    // A character left over from the piece before is paired with this one's first.
                    if (waiting >= 0)
                    {
                        hash.Add(waiting | (piece[0] << 16));
                        piece = piece[1..];
                    }
                    for (var at = 0; at + 1 < piece.Length; at += 2)
                        hash.Add(piece[at] | (piece[at + 1] << 16));
                    waiting = piece.Length % 2 == 1 ? piece[^1] : -1;
                }
                if (waiting >= 0)
                    hash.Add(waiting);
                return hash.ToHashCode();
            }
        }

        /// <summary>
        /// The characters of a key some at a time, as <see cref="Characters"/> reads them, but never with a piece that ends between the
        /// halves of a pair, whose first half is held for the next; so that a pair is always cased whole.
        /// </summary>
        private ref struct Pieces(ReadOnlySpan<byte> spelled)
        {
            private Characters characters = new(spelled);
            private char held;
            private bool holding;

            /// <summary>Reads the next piece into room for at least three characters; 0 only at the end.</summary>
            public int Next(scoped Span<char> room)
            {
                var length = 0;
                if (holding)
                    room[length++] = held;
                holding = false;
                length += characters.Next(room[length..]);
                if (length > 1 && char.IsHighSurrogate(room[length - 1]))
                {
                    held = room[--length];
                    holding = true;
                }
                return length;
            }
        }
    }
}

using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Keltrava.Engine;

public sealed partial class Settings
{
    /// <summary>
    /// Holds a section to the shape of the class that reads it, before the library reads it: each key one that the class reads, given
    /// once, and each value of the kind that its property takes. The keys of a dictionary, which are the file's own, are told apart in
    /// every character, case too. A fault says what was given and what was expected,
    /// where the library would give only its path.
    /// </summary>
    private static class Shape
    {
        /// <exception cref="SettingsFault">The section is not of the shape.</exception>
        public static void Require(JsonElement section, Type reader) => Require(section, Reading.Layout.GetTypeInfo(reader), nullable: false, []);

        /// <param name="path">The keys and the numbers of items on the way to the value.</param>
        private static void Require(JsonElement value, JsonTypeInfo info, bool nullable, List<(JsonProperty? Key, int Index)> path)
        {
            var type = Nullable.GetUnderlyingType(info.Type) ?? info.Type;
            nullable |= type != info.Type;
            if (nullable && value.ValueKind == JsonValueKind.Null)
                return;
            var fits = info.Kind switch
            {
                JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => value.ValueKind == JsonValueKind.Object,
                JsonTypeInfoKind.Enumerable => value.ValueKind == JsonValueKind.Array,
                _ => Fits(value, type),
            };
            if (!fits)
                throw Fault(path, $"{Given(value)} is not {Expected(info, type)}{(nullable ? ", or null" : "")}");
            switch (info.Kind)
            {
                case JsonTypeInfoKind.Object:
                    RequireKeys(value, info, path);
                    break;
                case JsonTypeInfoKind.Dictionary:
                    {
                        var entry = Reading.Layout.GetTypeInfo(info.ElementType!);
                        var names = new Names(anyCase: false, value.GetPropertyCount());
                        foreach (var key in value.EnumerateObject())
                        {
                            path.Add((key, 0));
                            RequireOnce(names, key, path);
                            Require(key.Value, entry, nullable: false, path);
                            path.RemoveAt(path.Count - 1);
                        }
                        break;
                    }
                case JsonTypeInfoKind.Enumerable:
                    var item = Reading.Layout.GetTypeInfo(info.ElementType!);
                    var index = 0;
                    foreach (var element in value.EnumerateArray())
                    {
                        path.Add((null, index++));
                        Require(element, item, nullable: false, path);
                        path.RemoveAt(path.Count - 1);
                    }
                    break;
            }
        }

        /// <summary>Each key is one that the class reads, and given once.</summary>
        private static void RequireKeys(JsonElement value, JsonTypeInfo info, List<(JsonProperty? Key, int Index)> path)
        {
            var read = info.Properties.Where(property => property.Set is not null).ToList();
            var names = new Names(anyCase: true, value.GetPropertyCount());
            foreach (var key in value.EnumerateObject())
            {
                path.Add((key, 0));
                RequireOnce(names, key, path);
                var property = read.Find(property => Named(key, property.Name)) ?? throw Fault(path, $"nothing reads the key " +
                    $"\"{Quote(Quotable(key, out _))}\"; the keys read are {string.Join(", ", read.Select(property => $"\"{property.Name}\""))}");
                Require(key.Value, Reading.Layout.GetTypeInfo(property.PropertyType), property.IsSetNullable, path);
                path.RemoveAt(path.Count - 1);
            }
        }

        private static void RequireOnce(Names names, JsonProperty key, List<(JsonProperty? Key, int Index)> path)
        {
            if (!names.Add(key))
                throw Fault(path, $"the key \"{Quote(Quotable(key, out _))}\" is given twice");
        }

        /// <summary>Whether a value that is neither an object nor a list is one that its type takes, whole and in range.</summary>
        private static bool Fits(JsonElement value, Type type) => type switch
        {
            _ when type == typeof(string) => value.ValueKind == JsonValueKind.String,
            _ when type == typeof(bool) => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
            _ when type == typeof(int) => value.ValueKind == JsonValueKind.Number && SettingsNumbers.TryWhole(JsonMarshal.GetRawUtf8Value(value), out _),
            _ when type == typeof(float) => value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number),
            { IsEnum: true } => value.ValueKind == JsonValueKind.String && Enum.GetNames(type).Any(name => IsWord(value, name)),

            // Any other is left to the library alone.
            _ => true,
        };

        private static string Expected(JsonTypeInfo info, Type type) => info.Kind switch
        {
            JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => "an object",
            JsonTypeInfoKind.Enumerable => "a list",
            _ when type == typeof(string) => "text in quotes",
            _ when type == typeof(bool) => "true or false",
            _ when type == typeof(int) => "a whole number from -2147483648 to 2147483647",
            _ when type == typeof(float) => "a number from -3.4e38 to 3.4e38",
            _ when type.IsEnum => $"one of the words {string.Join(", ", Enum.GetNames(type))}",
            _ => $"a {type.Name}",
        };

        private static SettingsFault Fault(List<(JsonProperty? Key, int Index)> path, string what) =>
            new("$" + string.Concat(path.Select(step => step.Key is { } key ? Step(key) : $"[{step.Index}]")), what);
    }
}

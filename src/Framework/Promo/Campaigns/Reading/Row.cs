using System.Text.Json;

namespace Keltrava.Framework.Promo.Campaigns.Reading;

/// <summary>
/// A JSON array that is read by position. A scalar is read from its text, so 30 and "30" mean the same.
/// Whatever is missing or of the wrong kind throws a <see cref="JsonException"/>.
/// </summary>
internal sealed class Row(object? array)
{
    public List<object?> Items { get; } = array as List<object?> ?? throw new JsonException("An array is expected.");

    public IEnumerable<Row> Rows => Items.Select(item => new Row(item));

    public IEnumerable<Dictionary<string, object?>> Objects => Items.Select(AsObject);

    public object? this[int position] => position < Items.Count ? Items[position] : throw new JsonException($"Item {position} is missing.");

    public static Dictionary<string, object?> AsObject(object? value) =>
        value as Dictionary<string, object?> ?? throw new JsonException("An object is expected.");

    public static string AsText(object? value) => Json.Text(value) ?? throw new JsonException("A text is expected.");

    public static int AsInteger(object? value) => AsText(value).AsInt() ?? throw new JsonException($"\"{value}\" is no integer.");

    public static float AsDecimal(object? value) => AsText(value).AsFloat() ?? throw new JsonException($"\"{value}\" is no number.");

    /// <summary>Null for an item that is null or beyond the end.</summary>
    public string? OptionalText(int position) => Json.Text(Items.ElementAtOrDefault(position));
}

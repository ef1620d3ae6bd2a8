namespace Keltrava.Framework.Services.Notifications.Legacy;

/// <summary>
/// What a push says. Campaigns rely on how it is found: by the first occurrence of a marker, without a JSON reader,
/// so the data ends at its first closing brace.
/// </summary>
/// <param name="Title">Empty when the payload has none.</param>
/// <param name="Data">The data's members, without braces.</param>
/// <param name="IsPartners">Whether it carries the partner's tag.</param>
public readonly record struct PushPayload(string Title, string Data, bool IsPartners)
{
    private const string JsonTitle = "\"title\":\"";
    private const string JsonTag = "\"t\":\"vxqrt\"";

    public static PushPayload FromAndroid(string text) => text.StartsWith("Bundle", StringComparison.Ordinal)
        ? new(Between(text, "title=", ","), Between(text, "u={", "}").Replace("\\", ""), text.Contains("t=vxqrt"))
        : new(Between(text, JsonTitle, "\""), Between(text, "\"u\":\"{", "}").Replace("\\", ""), text.Contains(JsonTag));

    public static PushPayload FromIOS(string text) =>
        new(Between(text, "\"alert\":\"", "\""), Between(text, "\"u\":{", "}"), text.Contains(JsonTag));

    /// <summary>The data is made of four named members. Only "type" is copied without its comma.</summary>
    public static PushPayload FromAmazon(string text)
    {
        var data = Member("P") + Member("C") + Member("O") + Member("type").TrimEnd(',');
        return new(Between(text, JsonTitle, "\""), string.Concat(data.Split('\\', '{', '}')), text.Contains(JsonTag));

        string Member(string key) => Find(text, $"\"{key}\":\"", "\",") is { } value ? $"\"{key}\":\"{value}\"," : "";
    }

    private static string Between(string text, string marker, string end) => Find(text, marker, end) ?? "";

    private static string? Find(string text, string marker, string end) =>
        text.Split(marker, 2) is [_, var rest] && rest.Split(end, 2) is [var found, _] ? found : null;
}

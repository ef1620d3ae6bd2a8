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

    /// <param name="progress">Hears that the data's marker was found.</param>
    public static PushPayload FromAndroid(string text, Action<string>? progress = null)
    {
        var isBundle = text.StartsWith("Bundle", StringComparison.Ordinal);
        var dataMarker = isBundle ? "u={" : "\"u\":\"{";
        if (text.Contains(dataMarker, StringComparison.Ordinal))
            progress?.Invoke("onPushNotificationsReceived additionalDataFound");
        var data = Between(text, dataMarker, "}").Replace("\\", "");
        return isBundle
            ? new(Between(text, "title=", ","), data, text.Contains("t=vxqrt"))
            : new(Between(text, JsonTitle, "\""), data, text.Contains(JsonTag));
    }

    public static PushPayload FromIOS(string text) =>
        new(Between(text, "\"alert\":\"", "\""), Between(text, "\"u\":{", "}"), text.Contains(JsonTag));

    /// <summary>The data is made of four named members. Only "type" is copied without its comma.</summary>
    /// <param name="progress">Hears where the first member and the title stand, and the data after each member found.</param>
    public static PushPayload FromAmazon(string text, Action<string>? progress = null)
    {
        progress?.Invoke($"onPushNotificationsReceived idx:={text.IndexOf("\"P\":\"", StringComparison.Ordinal)}");
        var data = "{";
        foreach (var key in (string[])["P", "C", "O", "type"])
        {
            if (Find(text, $"\"{key}\":\"", "\",") is not { } value)
                continue;
            data += $"\"{key}\":\"{value}\"{(key == "type" ? "" : ",")}";
            progress?.Invoke("additionalData " + data);
        }
        var titleAt = text.IndexOf(JsonTitle, StringComparison.Ordinal);
        progress?.Invoke($"last idx {(titleAt < 0 ? -1 : titleAt + JsonTitle.Length)}");
        return new(Between(text, JsonTitle, "\""), string.Concat((data + "}").Split('\\', '{', '}')), text.Contains(JsonTag));
    }

    private static string Between(string text, string marker, string end) => Find(text, marker, end) ?? "";

    private static string? Find(string text, string marker, string end) =>
        text.Split(marker, 2) is [_, var rest] && rest.Split(end, 2) is [var found, _] ? found : null;
}

namespace Keltrava.Framework.Services;

/// <summary>Asks a geo service in which country the player's network address lies.</summary>
internal static class CountryLookup
{
    public const float TimeoutSeconds = 10;

    public static WebRequest Request(string url) => new WebRequest(url) { Timeout = TimeoutSeconds }.Send();

    /// <summary>Null when the request failed or its answer names no country.</summary>
    public static string? Country(WebRequest request) =>
        request.Error is null ? Json.Text(Json.TryObject(request.Text)?.GetValueOrDefault("country")) : null;
}

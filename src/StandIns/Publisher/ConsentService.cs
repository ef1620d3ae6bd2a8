/*
 * Answers region and consent requests through routes on PublisherServer, and keeps each user's
 * answer as a JSON file. Register has to run before the routes can answer. Settings are read at
 * each request, so a change shows in the next reply. The web view calls Given and Store directly,
 * and so shares the same files.
 */
using System.Text.Json;

namespace Keltrava.StandIns.Publisher;

/// <summary>The region look-up and the consent service. What each user gave is kept in the data folder.</summary>
internal static class ConsentService
{
    private const string QueryPath = "/consent/rest/consent/user/required/";

    public static int[] Required => PublisherServer.Current.Settings.RequiredConsents;

    public static void Register()
    {
        PublisherServer.Route("/geo/me", _ => PublisherServer.Json(new { country = PublisherServer.Current.Settings.Country }));
        PublisherServer.Route("/consent", _ => WebResponse.Ok("The consent form."));
        PublisherServer.Route(QueryPath, request =>
        {
            // The user is the last segment of the URL's path: one ending in "/required/u7" gives
            // "u7".
            var given = Given(new Uri(request.Url).Segments[^1]);
            var reply = new { askForConsent = given is null, requiredConsents = Required, userActiveGivenTypes = given ?? [] };
            return PublisherServer.Json(new { obj = reply });
        });
    }

    /// <summary>Null for a user who has not answered.</summary>
    public static int[]? Given(string user)
    {
        try
        {
            // A missing file is read as "null" and gives null, whereas a stored "[]" is an answer
            // with no consents, so askForConsent is false.
            return JsonSerializer.Deserialize<int[]>(DataFolder.ReadText(FileOf(user)) ?? "null");
        }
        catch (JsonException)
        {
            // Broken JSON counts as no answer, so the user is asked again.
            return null;
        }
    }

    public static void Store(string user, IEnumerable<int> given) => DataFolder.WriteText(FileOf(user), JsonSerializer.Serialize(given));

    private static string FileOf(string user) => $"publisher/consents/{SafePath.FileName(user)}.json";
}

/*
 * Handles reward codes, player profiles and screenshots as routes that Register adds to
 * PublisherServer. Reward and profile requests must pass IsSigned before stored data is touched. A
 * refusal is an ordinary JSON reply with Success false, while a failed write gives status 500.
 * State lives in DataFolder, as one receipt per used code and one text file per profile.
 */
using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Keltrava.StandIns.Publisher;

/// <summary>The reward, profile and screenshot services. Used codes and stored profiles are kept in the data folder.</summary>
internal static class PlayerServices
{
    public static void Register()
    {
        PublisherServer.Route("/CodeRewards/Rewards/send", Redeem);
        PublisherServer.Route("/MurrowinProfiles/Profile/write", WriteProfile);
        PublisherServer.Route("/MurrowinProfiles/Profile/read", ReadProfile);
        // An empty or missing body gives "NOPE"; otherwise the name is a digest of the bytes, so
        // the same picture gets the same address.
        PublisherServer.Route("/screenshot/screenshot.php", request =>
            WebResponse.Ok(request.Body is [_, ..] ? $"{PublisherServer.Address}/screenshots/{Digest(request.Body)}.jpg" : "NOPE"));
    }

    private static WebResponse Redeem(WebRequest request)
    {
        var code = PublisherServer.Query(request, "code") ?? "";
        var receipt = "publisher/redeemed/" + SafePath.FileName(code);
        if (!IsSigned(request, code + "_"))
            return Refusal("AUTHORIZATION_FAILED");
        if (!PublisherServer.Current.Settings.RedeemCodes.TryGetValue(code, out var rewards))
            return Refusal("WRONG_CODE");
        if (DataFolder.Exists(receipt))
            return Refusal("CODE_USED");
        // The receipt is written before the rewards are sent, so a failed write hands out nothing.
        return DataFolder.WriteText(receipt, "") ? PublisherServer.Json(new { Success = true, Rewards = rewards }) : new WebResponse(500, []);
    }

    private static WebResponse WriteProfile(WebRequest request)
    {
        if (!IsSigned(request))
            return Refusal("AUTHORIZATION_FAILED");
        // This random name of 32 hex digits is how the profile is found again, so the client must
        // keep it.
        var datapoint = Rng.NewGuid().ToString("N");
        return DataFolder.WriteText(ProfileFile(datapoint), Field(request, "contents"))
            ? PublisherServer.Json(new { datapoint })
            : new WebResponse(500, []);
    }

    /// <summary>
    /// A profile with empty contents still succeeds; only a null from ReadText gives NOT_FOUND.
    /// </summary>
    private static WebResponse ReadProfile(WebRequest request) => !IsSigned(request) ? Refusal("AUTHORIZATION_FAILED")
        : DataFolder.ReadText(ProfileFile(Field(request, "datapoint"))) is { } contents ? PublisherServer.Json(new { Success = true, contents })
        : Refusal("NOT_FOUND");

    private static string ProfileFile(string datapoint) => $"publisher/profiles/{SafePath.FileName(datapoint)}.txt";

    /// <summary>
    /// Parses the body as form data; a missing body or field gives an empty string.
    /// </summary>
    private static string Field(WebRequest request, string name) =>
        HttpUtility.ParseQueryString(Encoding.ASCII.GetString(request.Body ?? []))[name] ?? "";

    /// <summary>
    /// The expected "r" is the digest of the key, "_", the subject and "t". For code "AB" and t 5
    /// the text after the key is "_AB_5"; for a profile it is "_5". Without "r" the query gives
    /// null, which equals no digest.
    /// </summary>
    private static bool IsSigned(WebRequest request, string subject = "") => PublisherServer.Query(request, "r")
        == Digest(Encoding.ASCII.GetBytes($"{PublisherServer.Current.Settings.SigningKey}_{subject}{PublisherServer.Query(request, "t")}"));

    private static string Digest(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    private static WebResponse Refusal(string error) => PublisherServer.Json(new { Success = false, Error = error });
}

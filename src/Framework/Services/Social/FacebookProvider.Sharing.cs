/*
 * Posts a link to the player's feed, with a picture given by address or as a texture. Both forms
 * enter through Begin, so FBShare runs only once the player is logged in. A texture is first
 * uploaded by SendImageToServer, whose reply becomes the picture's address. The action stays
 * pending throughout the upload, until the feed's answer or a failure ends it.
 */
using System.Net.Http.Headers;

namespace Keltrava.Framework.Services.Social;

public sealed partial class FacebookProvider
{
    private const int JpegQuality = 88;

    public event AdAction? FacebookShareCompletedEvent;

    public event AdAction? FacebookShareFailEvent;

    public void FacebookShare(string subject, string link, string picture, string shareMessage) =>
        Begin("FB FacebookShare", OnFacebookShareFail, () => FBShare(subject, link, picture, shareMessage));

    /// <summary>The feed takes only addresses, so the picture goes to the maker's screenshot service first.</summary>
    public void FacebookShareWithTexture(string subject, string link, Texture pictureUrl, string shareMessage) =>
        Begin("FB FacebookShare with Texture", OnFacebookShareFail, () =>
            StartRoutine(SendImageToServer(pictureUrl, url => FBShare(subject, link, url.Trim(), shareMessage))));

    private static WebRequest Upload(Texture picture)
    {
        const string nonce = "0";
        var image = new ByteArrayContent(picture.EncodeJpeg(JpegQuality)) { Headers = { ContentType = new MediaTypeHeaderValue("image/jpg") } };
        // The names carry their own quotes because MultipartFormDataContent writes plain names
        // without them.
        using var form = new MultipartFormDataContent(Rng.NewGuid().ToString("N"))
        {
            { new StringContent(nonce), "\"r\"" },
            { new StringContent(Digest.CreateMD5(ServiceSettings.Current.UploadSalt + nonce)), "\"auth\"" },
            { image, "\"image\"", "\"screenShot.jpg\"" },
        };
        using var body = new MemoryStream();
        form.CopyTo(body, null, CancellationToken.None);
        // The remote parameter wins; the built-in setting serves when it is missing or empty.
        var url = PluginManager.GetRemoteParameter("PM_SHARE_IMG_URL").NullIfEmpty() ?? ServiceSettings.Current.ScreenshotUrl;
        // The content type has to come from the form, as it names the boundary by which the server
        // splits the parts.
        return WebRequest.Post(url, body.ToArray(), form.Headers.ContentType!.ToString());
    }

    /// <summary>
    /// Gives null for relative text, empty text and file paths, so a caller tests for null instead
    /// of catching an exception.
    /// </summary>
    private static Uri? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && !address.IsFile ? address : null;

    private IEnumerator<Wait> SendImageToServer(Texture picture, Action<string> uploaded)
    {
        var request = Upload(picture);
        yield return Wait.For(request);
        // The server can refuse with the plain text NOPE and no transport error, so both are
        // checked.
        if (request.Error is null && request.Text != "NOPE")
        {
            PMLogger.Log($"FacebookProvider :: SendImageToServer :: Finished Uploading Screenshot :: {request.Text}");
            uploaded(request.Text);
            yield break;
        }

        PMLogger.Log($"FacebookProvider :: SendImageToServer :: error uploading jpg :: {request.Error}");
        MakeFacebookFail();
    }

    private void FBShare(string subject, string link, string picture, string message)
    {
        PMLogger.Log("FB FBShare");
        // An empty picture is allowed and goes on as null, but one that is given must be a usable
        // address.
        if (WebAddress(link) is not { } page || (picture.Length > 0 && WebAddress(picture) is null))
        {
            MakeFacebookFail();
            return;
        }

        Sdk.FeedShare(Sdk.UserId, page, subject, caption: "", message, WebAddress(picture), mediaSource: "", result =>
        {
            PMLogger.Log("FBFeedCallback");
            // Has three outcomes: null for a failed or unreadable answer, true for a cancelled
            // share, false for a completed one. Only false succeeds.
            var cancelled = Parse(result)?.ContainsKey("cancelled");
            if (cancelled == true)
                PMLogger.Log("Share cancelled");
            if (cancelled == false)
                Succeed(FacebookShareCompletedEvent);
            else
                MakeFacebookFail();
        });
    }

    /// <summary>
    /// Reads the event when the action fails, so handlers added after it began are called too.
    /// </summary>
    private void OnFacebookShareFail() => FacebookShareFailEvent?.Invoke();
}

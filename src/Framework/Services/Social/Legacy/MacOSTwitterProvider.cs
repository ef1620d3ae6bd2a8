/*
 * Offers the Twitter calls on the desktop, where tweeting does nothing and only the folder and
 * download helpers do any work.
 */
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Services.Social.Legacy;

/// <summary>The desktop's Twitter provider, which cannot tweet.</summary>
public sealed class MacOSTwitterProvider : ProviderBase
{
    public static string GetResourcesDirectoryPath() => DataFolder.CreateFolder("Twitter");

    public static IEnumerator<Wait> DownloadResource(string url)
    {
        PMLogger.Log($"Twitter START DOWNLOAD graphics {url}");
        yield return Wait.For(WebRequest.Get(url));
    }

    public bool CanUserTweet() => false;

    /// <summary>
    /// Returns silently, with no event or error, so callers must ask CanUserTweet first.
    /// </summary>
    public void Tweet(string status, string pathToImage = "", string link = "") { }

    public void TweetWithUrlGraphic(string status, string urlToImage, string link) { }

    /// <summary>
    /// Only logs; the ids are not read.
    /// </summary>
    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("Start Twitter Initialization");
        PMLogger.Log("Finish Twitter Initialization");
    }
}

using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Core.Configuration;

namespace Keltrava.Framework.Ads.Adapters.Tags;

/// <summary>
/// What the two providers of HTML ad tags share: the tag files, and the reactions to their bridge. This platform has no view
/// for tags, so nothing is ever ready and every show fails. A placement's name is also its file's, and the key that marks that as valid.
/// </summary>
public abstract class TagsProviderBase(string defaultInter, string defaultVideo)
    : ProviderBase, IAdsProvider, ICachedInterstitial, IInterstitialTracking, IVideoTracking, IVideoAds
{
    protected const string Tag = "MZ";

    public PMVideoAvailability Availability => PMVideoAvailability.after_cache;

    protected override bool LogsReports => false;

    public bool ShowAd(string variant)
    {
        Defer(OnAdFail);
        return true;
    }

    public virtual bool IsInterstitialCached() => false;

    public virtual bool IsVideoAvailable() => false;

    public void CacheInterstitial(string variant) { }

    public void CacheVideo(string variant) { }

    public void ShowVideoForCoin(string variant) { }

    /// <summary>A placement's markup; empty when there is none.</summary>
    public virtual string GetTag(string placement) => StoredTag(placement) ?? "";

    public IEnumerator<Wait> GetNewTagFile(string url, string tagName)
    {
        var request = WebRequest.Get(url);
        yield return Wait.For(request);
        if (request.Error is null && DataFolder.WriteText(PathOf(tagName), request.Text))
            Preferences.SetInt(tagName, 1);
    }

    protected string? StoredTag(string placement) =>
        (placement == defaultInter || placement == defaultVideo) && Preferences.HasKey(placement) ? DataFolder.ReadText(PathOf(placement)) : null;

    protected void ReportLoadFail(string placement)
    {
        if (placement == defaultInter)
            OnInterstitialCachedFailEvent(Tag);
        else if (placement == defaultVideo)
            OnVideoCachedFailEvent(Tag);
    }

    protected void ReportDisplay(bool interstitial, bool video)
    {
        if (interstitial)
        {
            OnInterstitialDisplayEvent(Tag);
            OnEndOfAd();
        }
        else if (video)
        {
            OnVideoDisplayEvent(Tag);
            OnVideoWatchedWithSuccess(1);
        }
    }

    private static string PathOf(string tagName) => Path.Combine(XmlLoader.GetXmlDirectoryPath(), tagName);
}

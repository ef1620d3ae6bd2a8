/*
 * Loads a native ad, holds it until it is asked for, and draws it through one of the game's own
 * layouts. CacheInterstitial creates the ad, both of its pictures must arrive before it counts as
 * loaded, ShowAd fills the active layout, and TakeDown ends the show. A load sets
 * loadingInProgress, the arrival of the pictures swaps it for addLoaded, and showing clears
 * addLoaded, so the two are never true together. SetUp supplies the placement and the variant
 * manager, and has to run before a load.
 */
using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.Native;

/// <summary>Lays an Audience Network native ad out as an interstitial of the game's own. Id: the placement.</summary>
public sealed class NativeAdProvider : ProviderBase, IAdsProvider, ICachedInterstitial, IInterstitialTracking, ITouchesDisablingPossible
{
    private const string Tag = "NativeAdInterstitial";

    private NativeAdVariantManager variantManager = null!;
    private NativeAd? nativeAd;
    private string placementId = "";
    private bool loadingInProgress;
    private bool addLoaded;

    /// <summary>The present ad was asked for by a mediation outside the framework, which the framework's own must not hear of.</summary>
    private bool mediationMode;

    protected override int RequiredIds => 1;

    public void SetMediationMode() => mediationMode = true;

    public bool IsInterstitialCached() => addLoaded;

    public void CacheInterstitial(string variant)
    {
        if (!IsInitialized || IsAdShowed)
            return;
        if (loadingInProgress)
        {
            PMLogger.Log("NAP LOADING ALREADY IN PROGRESS");
            return;
        }

        PMLogger.Log("NAP LOADING START");
        // Picks the layout for the screen as it is now. It must run before ActiveVariant is read
        // below, and ShowAd later fills this same layout.
        variantManager.Initialize();
        // A call while an ad is cached drops that ad, and IsInterstitialCached stays false until
        // the new pictures arrive.
        nativeAd?.Release();
        var ad = nativeAd = new NativeAd(placementId);
        ad.RegisterForImpression(variantManager.ActiveVariant.button, NativeAdVariant.ButtonSize);
        ad.Loaded += () =>
        {
            ad.DownloadIcon(OnPictureArrived);
            ad.DownloadCover(OnPictureArrived);
        };
        ad.Failed += _ => OnFailed();
        ad.Impression += () => Report(() => OnInterstitialDisplayEvent(Tag));
        ad.Clicked += () => Report(() => OnInterstitialClickedEvent(Tag));
        (loadingInProgress, addLoaded) = (true, false);
        ad.Load();
    }

    public bool ShowAd(string variant)
    {
        PMLogger.Log("NAP SHOW START");
        if (!addLoaded || nativeAd is null)
        {
            PMLogger.Log("NAP NOT LOADED");
            return false;
        }
        variantManager.ActiveVariant.Fill(nativeAd);
        variantManager.Show();
        (IsAdShowed, addLoaded) = (true, false);
        OnTouchesDisable();
        return true;
    }

    public void CloseAd() => TakeDown(OnEndOfAd);

    protected override void SetUp(string[] ids)
    {
        PMLogger.Log("NAP INITIALIZATION START");
        placementId = ids[0];
        variantManager = Resources.Create(NativeAdTemplate.Path, Object.Parent).Require<NativeAdVariantManager>();
        variantManager.closeButtonPressedEvent += CloseAd;
        AddSibling(nameof(NativeAdManager)).Add<NativeAdManager>().Initialize(this);
        PMLogger.Log("NAP INITIALIZATION DONE");
    }

    private void OnPictureArrived()
    {
        // Runs as each picture arrives: the first finds the other still null and returns, the
        // second completes the load. The flag turns away a picture that comes after the load has
        // failed or finished.
        if (!loadingInProgress || nativeAd is not { Icon: not null, Cover: not null })
            return;
        (loadingInProgress, addLoaded) = (false, true);
        PMLogger.Log("NAP LOADING SUCCES");
        Report(() => OnInterstitialCachedSuccessfulEvent(Tag));
    }

    private void OnFailed()
    {
        PMLogger.Log("NAP LOAD FAIL");
        loadingInProgress = false;
        // A failure during a show must also take the layout down; otherwise only the load has
        // failed.
        if (IsAdShowed)
            TakeDown(OnAdFail);
        else
            Finish(() => OnInterstitialCachedFailEvent(Tag));
    }

    private void TakeDown(Action outcome) => EndShownAd(() =>
    {
        variantManager.Hide();
        nativeAd?.Release();
        variantManager.ActiveVariant.ClearPictures();
        Finish(outcome);
        OnTouchesEnable();
    });

    /// <summary>
    /// The mode is cleared after the report, so the last outcome of a mediated ad stays silent too
    /// and the next ad is reported again. A successful load uses Report alone, which keeps the mode
    /// for the show.
    /// </summary>
    private void Finish(Action outcome)
    {
        Report(outcome);
        mediationMode = false;
    }

    private void Report(Action raise)
    {
        if (!mediationMode)
            raise();
    }
}

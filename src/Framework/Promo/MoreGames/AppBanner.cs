using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Core.Params;

namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>The banner above the more-games list. It loads one more picture in each turn, and slides the next one in.</summary>
public sealed partial class AppBanner : AppButton
{
    private const float SlideSeconds = 0.3f;

    /// <summary>In the order of the rotation.</summary>
    private readonly List<(string AppId, Texture Picture, PictureLoan Loan)> loadedBanners = [];

    private Queue<PMMGAppInfo> apps = [];
    private PictureLoan? awaited;
    private int currentBanner;
    private bool bannerClicked;

    /// <summary>Set when the first picture is placed, and never cleared.</summary>
    public bool isSetUp { get; private set; }

    /// <summary>It has no picture, and none is on its way or left to ask for.</summary>
    public bool IsExhausted => awaited is null && apps.Count == 0 && loadedBanners.Count == 0;

    public void StartBannerSequence(IEnumerable<PMMGAppInfo> pMMGAppInfo, Vector2 canvasSize)
    {
        StopBannerSequence();
        (apps, canvasHeight, currentBanner, appId, bannerClicked) = (new(pMMGAppInfo), canvasSize.Y, -1, "", false);
        if (PluginManager.GetParameter(PMRemoteParameters.PM_MG_FIRST_BANNER_ANIM).NullIfEmpty() is { } animates)
            enableBannerStartAnimation = animates.IsTrue();
        Collapse();
        StartRoutine(MainLoop());
    }

    public void StopBannerSequence()
    {
        StopAllRoutines();
        awaited?.Release();
        awaited = null;
        loadedBanners.ForEach(banner => banner.Loan.Release());
        loadedBanners.Clear();
    }

    /// <summary>A click also cuts the present turn short.</summary>
    public override void OnSubmit()
    {
        bannerClicked = true;
        base.OnSubmit();
    }

    private IEnumerator<Wait> MainLoop()
    {
        while (true)
        {
            // While there is nothing to show, a picture that fails does not cost a whole turn.
            do
            {
                RequestNextBanner();
                while (awaited is not null)
                    yield return Wait.Frame;
            }
            while (loadedBanners.Count == 0 && apps.Count > 0);

            var slides = SetBannerTexture();
            if (slides)
                yield return Wait.For(StartRoutine(Slide()));
            ShowBannerTexture();

            // A turn without a slide lasts at least as long as one, whatever the period.
            var end = Time.Real + MathF.Max(MoreGamesSelection.Decimal("PM_MG_REFRESH_RATE", whenEmpty: 20), slides ? 0 : SlideSeconds);
            yield return Wait.Until(() => bannerClicked || Time.Real >= end);
            bannerClicked = false;
        }
    }

    private void RequestNextBanner()
    {
        while (apps.TryPeek(out var first) && PluginManager.AppIsInstalled(first.appId))
            apps.Dequeue();
        if (!apps.TryDequeue(out var app))
            return;
        var loan = awaited = new PictureLoan(app.iconInResources);
        loan.Request(useFIFO: true, picture =>
        {
            awaited = null;
            if (picture is null)
            {
                PMLogger.LogWarning($"FAILED to load banner: {loan.Tag}");
                return;
            }
            PMLogger.Log($"OnBannerLoaded: {loan.Tag}, size: {picture.Width}, {picture.Height}");
            bannerTextureSize = picture.Size;
            loadedBanners.Add((app.appId, picture, loan));
        });
    }

    /// <summary>Moves on to the next picture; true when that is to slide in.</summary>
    private bool SetBannerTexture()
    {
        PMLogger.Log("SetBannerTexture", PMLogLevel.LOW);
        currentBanner++;
        DropInstalledApps();
        if (loadedBanners.Count == 0)
        {
            PMLogger.LogWarning("SetBannerTexture - NO MORE TEXTURES! Not changing texture.");
            return false;
        }

        (appId, var picture, _) = loadedBanners[currentBanner];
        var slides = shownImage.Texture is not null && (loadedBanners.Count > 1 || apps.Count > 0);
        Put(picture, slides ? incomingImage : shownImage);
        isSetUp = true;
        return slides;
    }

    /// <summary>Leaves the index on the next banner whose app is not installed.</summary>
    private void DropInstalledApps()
    {
        while (loadedBanners.Count > 0)
        {
            currentBanner = currentBanner < loadedBanners.Count ? currentBanner : 0;
            if (!PluginManager.AppIsInstalled(loadedBanners[currentBanner].AppId))
                return;
            loadedBanners[currentBanner].Loan.Release();
            loadedBanners.RemoveAt(currentBanner);
        }
    }
}

using System.Diagnostics.CodeAnalysis;
using Keltrava.Framework.Ads.Mediation;
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Promo.Campaigns.Model;
using Keltrava.Framework.Ui.Overlay;
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Promo.Campaigns.Display;

/// <summary>Shows one creative at a time over the game, and reports what becomes of it, with its location and application.</summary>
public sealed partial class PMCrossPromoObject : Component
{
    private PMCrossPromoCreative? creative;
    private string location = "";

    /// <summary>A screen ad that the back key closes is reported as a closed interstitial too.</summary>
    public event AdAction<string, PMCrossPromoApplication>? InterstitialClickEvent, InterstitialCloseEvent, InterstitialFailEvent;

    public event AdAction<string, PMCrossPromoApplication>? BannerClickEvent, BannerFailEvent, BannerHideEvent;
    public event AdAction<string, PMCrossPromoApplication>? ScreenAdClickEvent, ScreenAdFailEvent, ScreenAdHideEvent;

    /// <summary>Never raised: a banner has no close button.</summary>
    public event AdAction<string, PMCrossPromoApplication>? BannerCloseEvent { add { } remove { } }

    public static PMCrossPromoObject? Instance => Singleton<PMCrossPromoObject>.Known;

    public required ObserverColliderPMGUI getItCollider { get; init; }
    public required ObserverColliderPMGUI closeCollider { get; init; }
    public required ObserverColliderPMGUI dimnessCollider { get; init; }

    [MemberNotNullWhen(true, nameof(creative))]
    public bool IsDisplayed => creative is not null;

    private Sprite Picture => getItCollider.Object.Require<Sprite>();

    public void Initialize()
    {
        Object.SetParent(OverlayCamera.Camera.Object);
        Object.At(0, 0, 5);
        RemoteConfiguration.Follow(SetConfiguration);
    }

    /// <summary>False, after the fail event, when the picture is refused.</summary>
    public bool ShowInterstitial(PMCrossPromoCreative creative, string location, Texture? texture)
    {
        PMLogger.Log($"ShowInterstitial : Creative app, id, link: {creative.App.appId}, {creative.Id}, {creative.Link}"
            + $". Texture width x height: {texture?.Width} x {texture?.Height}");
        PMLogger.Log($"Screen width x height: {Screen.Width} x {Screen.Height}");
        if (IsDisplayed)
        {
            PMLogger.Log("ATTENTION ShowInterstitial can't display Interstitial, still displaying other creative");
        }
        else if (texture is null)
        {
            PMLogger.LogWarning("ShowInterstitial - can't show! The texture is null!");
        }
        else if (texture.Height > texture.Width)
        {
            PMLogger.LogWarning("ShowInterstitial - can't show! The texture is portrait but screen is landscape!");
        }
        else
        {
            Present(creative, location, texture);
            creative.App.WasDisplayed();
            StartRoutine(WaitBeforeUpdateSize());
            return true;
        }
        InterstitialFailEvent?.Invoke(location, creative.App);
        return false;
    }

    /// <summary>A reload takes the place of the banner that is shown.</summary>
    public void ShowBanner(PMCrossPromoCreative creative, string location, Texture texture, bool isReload)
    {
        if (IsDisplayed && !isReload)
        {
            PMLogger.Log("ATTENTION PMCrossPromoObject DisplayBanner can't display banner, reason: still don't ended diaplaying other creative");
            BannerFailEvent?.Invoke(location, creative.App);
            return;
        }
        Present(creative, location, texture);
        creative.App.WasDisplayed();
    }

    /// <summary>A screen ad does not count against its application's frequency.</summary>
    public void ShowScreenAd(PMCrossPromoScreenAd creative, string location, Texture texture)
    {
        if (IsDisplayed)
            ScreenAdFailEvent?.Invoke(location, creative.App);
        else
            Present(creative, location, texture);
    }

    public void HideBanner() => DismissIfShown(PMCrossPromoCreativeType.banner, BannerHideEvent);

    public void HideScreenAd() => DismissIfShown(PMCrossPromoCreativeType.screen_ad, ScreenAdHideEvent);

    /// <summary>Reports the shown banner as failed, and takes it down, since nobody would hide it afterwards.</summary>
    internal void FailBanner() => DismissIfShown(PMCrossPromoCreativeType.banner, BannerFailEvent);

    private void DismissIfShown(PMCrossPromoCreativeType type, AdAction<string, PMCrossPromoApplication>? outcome)
    {
        if (creative?.Type == type)
            Dismiss(creative, outcome);
    }

    private void Present(PMCrossPromoCreative shown, string at, Texture texture)
    {
        if (!IsDisplayed)
            PMCameraControler.EnableVumekCamera();
        (creative, location, Picture.Texture) = (shown, at, texture);
        PMActivityTracker.TrackAppImpression(shown.App.appId, shown.Surface);
        SetCorrectObjectSizeAndPos(shown);
        Object.Active = true;
    }

    /// <summary>The display is free again before anybody hears of it.</summary>
    private void Dismiss(PMCrossPromoCreative shown, AdAction<string, PMCrossPromoApplication>? outcome)
    {
        PMCameraControler.DisableVumekCamera();
        (creative, Picture.Texture, Object.Active) = (null, null, false);
        outcome?.Invoke(location, shown.App);
    }
}

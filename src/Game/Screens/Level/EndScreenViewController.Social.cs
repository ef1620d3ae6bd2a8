/*
 * Runs the end screen's buttons for sharing, rating and following. BindSocialButtons, called from
 * OnCreate, finds them and subscribes to the social and screenshot helpers, whose events lead to
 * Update_RateMe_Fb_Twitter_Buttons and ShowPhoto. Share posts the photo at once or has it saved as
 * a PNG, and the event of that save opens the share panel. LateUpdate switches four of the buttons
 * off, so an Active set on them elsewhere holds only until then.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Presentation.Screenshots;
using Keltrava.Game.Screens.Offers;

namespace Keltrava.Game.Screens.Level;

public sealed partial class EndScreenViewController
{
    private SceneObject share = null!;
    private SceneObject shareWithPhoto = null!;
    private SceneObject rateMe = null!;
    private SceneObject fbLike = null!;
    private SceneObject tweet = null!;

    /// <summary>This edition offers no sharing, rating or following here.</summary>
    protected override void LateUpdate() => share.Active = shareWithPhoto.Active = rateMe.Active = tweet.Active = false;

    private void BindSocialButtons()
    {
        // SocialHelper.Instance must exist by now, since the ! checks nothing. The locals let the
        // Destroyed handler unsubscribe from the very objects subscribed to here; a helper that
        // outlives this view would otherwise go on calling it.
        var (social, capture) = (SocialHelper.Instance!, ScreenshotCapture.Instance);
        share = Bind("Content/Share", Share).Object;
        shareWithPhoto = Bind("Content/ShareWithPhoto", Share).Object;
        rateMe = Bind("Content/RateMe", () => Open(Views.rTAViewController)).Object;
        fbLike = Bind("Content/FB", social.LikeFBPage).Object;
        tweet = Bind("Content/Twitter", social.Tweet).Object;

        WhenRated(Update_RateMe_Fb_Twitter_Buttons);
        social.FBPageWasLikedEvent += Update_RateMe_Fb_Twitter_Buttons;
        social.TweetWasDoneEvent += Update_RateMe_Fb_Twitter_Buttons;
        capture.ScreenShotCaptured += ShowPhoto;
        HideAnimationDidStart += _ => ShowPhoto(null);
        Destroyed += () =>
        {
            social.FBPageWasLikedEvent -= Update_RateMe_Fb_Twitter_Buttons;
            social.TweetWasDoneEvent -= Update_RateMe_Fb_Twitter_Buttons;
            capture.ScreenShotCaptured -= ShowPhoto;
            capture.ScreenShotSavedToPNG -= OpenSharePanel;
        };
    }

    private void Update_RateMe_Fb_Twitter_Buttons()
    {
        var social = SocialHelper.Instance!;
        CoinBadge.Show(rateMe, RTAHelper.HintNumberForRTA());
        CoinBadge.Show(fbLike, social.HintNumberForFBLike());
        CoinBadge.Show(tweet, social.HintNumberForTweet());

        // The follow button has no place of its own: it takes the first that has fallen free.
        rateMe.Active = !IsFail && !RTAHelper.IsGameRated() && !RTAHelper.IsRTAButtonDisabled();
        fbLike.Active = !social.IsFBLikeDone();
        // With the game rated and the page not liked, tweet takes the place of rateMe; with rateMe
        // showing and the page liked, that of fbLike. With both showing it is hidden.
        tweet.Active = !(rateMe.Active && fbLike.Active) && !social.IsTweetDone();
        tweet.At((rateMe.Active ? fbLike : rateMe).Transform.LocalPosition);
    }

    private void ShowPhoto(Texture? photo) => shareWithPhoto.Require<Sprite>("Photo").Texture = photo;

    private void Share()
    {
        var capture = ScreenshotCapture.Instance;
        // Posting directly needs both the remote text TRUE, in capitals, and a photo; if either is
        // missing, the PNG route is taken.
        if (Remote.Text("_USE_FB_SDK_SHARE") == "TRUE" && capture.LastScreenShot is { } photo)
        {
            Facade.FacebookShareWithTexture(Texts.FB_SHARE_SS_subject, Facade.GetAppLink(), photo, Texts.FB_SHARE_SS_share_message);
            return;
        }
        // Removing first keeps a single subscription when the button is tapped again before the
        // file is ready. Subscribing comes before the save, so its event cannot be missed.
        capture.ScreenShotSavedToPNG -= OpenSharePanel;
        capture.ScreenShotSavedToPNG += OpenSharePanel;
        capture.SaveLastScreenshotToPNG();
    }

    private void OpenSharePanel(string screenshotPath)
    {
        ScreenshotCapture.Instance.ScreenShotSavedToPNG -= OpenSharePanel;
        var text = Texts.SHARE_mailText.Replace("market://details?id", "https://play.google.com/store/apps/details?id");
        var anchor = shareWithPhoto.ActiveInScene ? shareWithPhoto.Child("Anchor") : share;
        Facade.OpenSharePanel([text, ""], Texts.SHARE_mailTitle, Refs.GUICamera.WorldToScreen(anchor.Transform.Position).XY());
    }
}

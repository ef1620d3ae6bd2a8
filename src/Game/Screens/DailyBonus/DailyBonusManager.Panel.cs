using Keltrava.Game.Core;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.DailyBonus;

public sealed partial class DailyBonusManager
{
    private const float RaysDegreesPerSecond = -16;

    private static readonly Vector3 HiddenPosition = new(240, -600, 0);

    private SceneObject? root;
    private bool isUserInterAction;
    private UIViewController? shownOver;

    /// <summary>
    /// Set when a video has been watched to its end, until the facade reports it half a second of game time later: with the clock
    /// stopped, not before it runs again. Meanwhile the panel takes no other claim: a single one would take the day, and the
    /// doubled one that the player has watched for would find it gone.
    /// </summary>
    private bool doubleRewardOnItsWay;

    public bool isDailyBonusVisible { get; private set; }

    private SceneObject Panel => Object.Child("DailyBonusView");

    private SceneObject PopUp => Object.Child("Pop");

    private SceneObject VideoPopup => Object.Child("VideoPopup");

    private static void BlockTopView(bool blocked) => UIViewNavigation.Find()?.IsTopViewControllerBlocked = blocked;

    /// <summary>A level's interface, once it is at rest: until then its hold on building is not settled.</summary>
    private static SceneObject? LevelContainer() =>
        Scene.Find("/GUI Container") is { } container
        && UIViewNavigation.Instance is { TopViewController: not null, isInteractionBlocked: false }
        && !Refs.EngineController.IsSimulation && !Refs.HintHelper.animationInProgress ? container : null;

    private static void SpringUp(SceneObject popup) => Tween.Scale(popup.Child("Content").Scaled(0.6f), Vector3.One, 0.26f, Ease.OutBack);

    private SceneObject DayElement(int index) => Panel.Child($"Content/claimRewardDay{index + 1}");

    private void PreparePanel()
    {
        Panel.Child("Content/doubleReward").OnTap(ClaimDoubleReward);
        Panel.Child("Content/collectReward").OnTap(ClaimSingleReward);
        PopUp.Child("Content/Ok").OnTap(HidePopUp);
        VideoPopup.Child("Content/Ok").OnTap(HideLostInternetPopup);
        for (var i = 0; i < Days; i++)
            DayElement(i).Require<Label>("CountText/Number").Text = $"{rewardsValues[i]}";
    }

    private IEnumerator<Wait> ShowWhenThereIsAPlace()
    {
        while (!Loading.IsInMenu && LevelContainer() is null)
            yield return Wait.Frame;
        UpdateDayElementStatus();
        ShowDailyBonusView();
    }

    private void UpdateDayElementStatus()
    {
        for (var i = 0; i < Days; i++)
        {
            var day = DayElement(i);
            var labels = day.Child("TopLabel").Children;
            labels[0].Active = day.Child("Bkg_Current").Active = i == Today;
            labels[1].Active = day.Child("Bkg_Colected").Active = i < Today;
            labels[2].Active = day.Child("Bkg").Active = i > Today;
        }
    }

    private void ShowDailyBonusView()
    {
        if (isDailyBonusVisible)
            return;
        isDailyBonusVisible = true;
        PluginManagerFacade.Instance.VideoWatchedWithSuccessEvent += HandleVideoWatchedWithSuccessEvent;
        PluginManagerFacade.Instance.FailWhileWathchingVideoEvent += HandleFailWhileWathchingVideoEvent;
        PartnerPackage.Events.Subscribe(RewardArgs2.EventId, HandleVideoWatched);
        BlockTopView(true);
        if (Loading.IsInMenu)
        {
            Transform.Position = new Vector3(240, 160, 1500);
        }
        else
        {
            (isUserInterAction, shownOver) = (Refs.EngineController.IsUserInteractionEnabled, UIViewNavigation.Instance.TopViewController);
            Refs.EngineController.IsUserInteractionEnabled = false;
            Object.SetParent(LevelContainer());
            Object.At(0, 10, -100);
        }
        SpringUp(Panel);
    }

    private void HideDailyBonusView()
    {
        // The views take the back key again once the bonus is paid. One that came up since then has settled building for itself.
        if (Object.Parent != root && UIViewNavigation.Instance.TopViewController == shownOver)
            Refs.EngineController.IsUserInteractionEnabled = isUserInterAction;
        Object.SetParent(root);
        Transform.Position = HiddenPosition;
        isDailyBonusVisible = false;
    }

    private void ShowPopUp()
    {
        StartRoutine(TurnRays());
        Panel.At(5000, 0, 0);
        SpringUp(PopUp.At(0, 0, Loading.IsInMenu ? -200 : -100));
    }

    private void HidePopUp()
    {
        StopAllRoutines();
        PopUp.At(5000, 0, 100);
        HideDailyBonusView();
        Panel.At(Vector3.Zero);
    }

    private IEnumerator<Wait> TurnRays()
    {
        var rays = PopUp.Child("Content/BorderBG").Transform;
        while (true)
        {
            rays.RotateZ(RaysDegreesPerSecond * Time.Delta);
            yield return Wait.EndOfFrame;
        }
    }

    private void ClaimSingleReward()
    {
        if (!doubleRewardOnItsWay)
            ClaimReward(multiplyReward: 1);
    }

    /// <summary>While a video plays it covers the panel; one that was closed early leaves both claims open.</summary>
    private void ClaimDoubleReward()
    {
        if (!doubleRewardOnItsWay)
            PluginManagerFacade.Instance.ShowVideoAd(PluginManagerFacade.VIDEO_VARIANT_VIDEO);
    }

    private void ShowLostInternetPopup() => SpringUp(VideoPopup.At(0, 0, -250));

    private void HideLostInternetPopup() => VideoPopup.At(3000, 0, -250);

    private void HandleVideoWatched(object? sender, GlobalEventArgs e)
    {
        if (e is not RewardArgs2 || doubleRewardOnItsWay)
            return;
        doubleRewardOnItsWay = true;
        Owe(Reward(multiplyReward: 2));
    }

    private void HandleVideoWatchedWithSuccessEvent()
    {
        Log.Warning(nameof(HandleVideoWatchedWithSuccessEvent));
        doubleRewardOnItsWay = false;
        ClaimReward(multiplyReward: 2);
    }

    private void HandleFailWhileWathchingVideoEvent()
    {
        Log.Error(nameof(HandleFailWhileWathchingVideoEvent));
        ShowLostInternetPopup();
    }

    private void StopListeningToVideos()
    {
        PluginManagerFacade.Instance.VideoWatchedWithSuccessEvent -= HandleVideoWatchedWithSuccessEvent;
        PluginManagerFacade.Instance.FailWhileWathchingVideoEvent -= HandleFailWhileWathchingVideoEvent;
        PartnerPackage.Events.Unsubscribe(RewardArgs2.EventId, HandleVideoWatched);
    }
}

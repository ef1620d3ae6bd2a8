using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Partner;

/// <summary>The partner's ad service. Videos are placeholders; banners and interstitials are only recorded.</summary>
public sealed class PartnerAds
{
    private const string Site = "https://partner.invalid/";

    private readonly Dictionary<string, Action> rewards = [];
    private Action? failed;

    /// <summary>A change holds from the next video on.</summary>
    public PartnerAdSettings Settings { get; } = Application.Settings.Section<PartnerAdSettings>(PartnerAdSettings.Section);

    public bool IsBannerShown { get; private set; }

    public int InterstitialRequests { get; private set; }

    /// <summary>The reward of the video that was asked for last.</summary>
    public string? LastRewardId { get; private set; }

    /// <summary>Names the event that is fired when a video with this reward has been watched to its end.</summary>
    public void MapReward<T>(string rewardId) where T : GlobalEventArgs, new() => rewards[rewardId] = () => PartnerPackage.Events.Fire<T>(this);

    /// <summary>Names the event that is fired when a video, whatever its reward, could not be shown or broke off.</summary>
    public void MapFailure<T>() where T : GlobalEventArgs, new() => failed = () => PartnerPackage.Events.Fire<T>(this);

    private VideoAnswer Answer => Device.Current.Reachability == Reachability.None ? VideoAnswer.NoFill : Settings.Video;

    /// <summary>True when the video's card opened, or will once the cards before it are closed.</summary>
    public bool ShowRewardVideo(string rewardId)
    {
        LastRewardId = rewardId;
        var answer = Answer;
        if (answer == VideoAnswer.NoFill)
        {
            // As a request to a network would, the failure comes after the call, at the end of the frame.
            Singleton<Line>.FindOrCreate(nameof(PartnerAds), static () => new Line()).After(Wait.EndOfFrame, Fail);
            return false;
        }
        new PlaceholderVideo(() => rewards.GetValueOrDefault(rewardId)?.Invoke(), answer == VideoAnswer.Error ? Fail : null).Play();
        return true;
    }

    public void ShowInterstitial() => InterstitialRequests++;

    public void ShowBanner() => IsBannerShown = true;

    public void HideBanner() => IsBannerShown = false;

    public bool OpenPrivacyPolicy() => Sheet.OpenLink(Site + "privacy");

    public bool OpenCustomerService() => Sheet.OpenLink(Site + "support");

    public bool OpenMoreGames() => Sheet.OpenLink(Site + "games");

    private void Fail() => failed?.Invoke();

    private sealed class Line : Component;
}

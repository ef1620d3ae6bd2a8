/*
 * Offers three simulated ads, of which callers load only the interstitial themselves. Initialize
 * loads the rewarded video and the offer wall for the first time, and each closing loads the next
 * one. Completed offers add up in unpaidCredits until RequestOfferWallCredits pays them out.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>ironSource: interstitials on request, and a rewarded video and an offer wall that it keeps loaded by itself.</summary>
public sealed class IronSourceSdk : SdkFace
{
    public const string RewardName = "coins";

    private const string Name = "ironSource";

    /// <summary>
    /// With 50 points an offer, two completed offers make 100; the next request pays 100, and one
    /// straight after it pays 0.
    /// </summary>
    private int unpaidCredits;

    public IronSourceSdk() : base(Name)
    {
        OfferWall.Completed += () => unpaidCredits += SimulatedNetwork.Settings.OfferPoints;
        OfferWall.Closed += () => OfferWall.Load();
        Rewarded.Closed += () => Rewarded.Load();
    }

    public event Action<IReadOnlyDictionary<string, object>>? OfferWallCredited;
    public event Action<string>? OfferWallCreditsFailed;

    public AdUnit Interstitial { get; } = new(Name, AdFormat.Interstitial);

    public AdUnit Rewarded { get; } = new(Name, AdFormat.Video);

    public AdUnit OfferWall { get; } = new(Name, AdFormat.OfferWall);

    public void SetClientSideCallbacks(bool on) => Note(on);

    public void SetUserId(string id) => Note(id);

    public void SetConsent(bool consent) => Note(consent);

    public void OnApplicationPause(bool paused) => Note(paused);

    public void Initialize(string appKey)
    {
        Note(appKey);
        Rewarded.Load();
        OfferWall.Load();
    }

    public void RequestOfferWallCredits() => Later(() =>
    {
        // The script is read when the answer is due. A failure returns before the credits are
        // touched, so a later request can still pay them.
        if (SimulatedNetwork.ScriptFor(Network, AdFormat.OfferWall).Load == LoadAnswer.Error)
        {
            OfferWallCreditsFailed?.Invoke("network error");
            return;
        }
        var credits = unpaidCredits;
        // Cleared before the event is raised, so that nothing a handler does can have the same
        // credits paid twice.
        unpaidCredits = 0;
        OfferWallCredited?.Invoke(new Dictionary<string, object> { ["credits"] = credits });
    });
}

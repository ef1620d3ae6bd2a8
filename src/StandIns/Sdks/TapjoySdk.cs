/*
 * Simulates an ad network whose answers arrive as events on one shared object, not on the
 * placement concerned. CreatePlacement wires a unit's events to these global ones and hands out a
 * thin handle that loads and shows the unit. Completed shows and the currency calls change the
 * same balance. Currency calls are refused until Connect has answered with success.
 */
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>Tapjoy: placements whose callbacks are global, and a currency that it keeps. Content that cannot be shown is a failed request.</summary>
public sealed class TapjoySdk() : SdkFace("Tapjoy")
{
    public const string TemplatePath = "PluginManager/Tapjoy/TapjoyOrrin";

    private const string Currency = "points";

    private int balance;

    public event Action? ConnectSucceeded;
    public event Action? ConnectFailed;

    /// <summary>The request was answered, with or without content.</summary>
    public event Action<Placement>? RequestSucceeded;

    public event Action<Placement, string>? RequestFailed;
    public event Action<Placement>? ContentReady;
    public event Action<Placement>? ContentShown;
    public event Action<Placement>? ContentDismissed;

    public event Action? VideoStarted;
    public event Action? VideoCompleted;
    public event Action<string>? VideoError;

    public event Action<string, int>? BalanceReceived;
    public event Action<string>? BalanceFailed;
    public event Action<string, int>? SpendSucceeded;
    public event Action<string>? SpendFailed;
    public event Action<string, int>? AwardSucceeded;
    public event Action<string>? AwardFailed;
    public event Action<string, int>? CurrencyEarned;

    public bool IsConnected { get; private set; }

    public void SubjectToGdpr(bool subject) => Note(subject);

    public void EnableDebugLogging() => Note();

    public void TrackEvent(string name, int value) => Note((name, value));

    public void TrackEvent(string category, string name, string? first, string? second, int value) => Note((category, name, first, second, value));

    public void Connect(string sdkKey)
    {
        Note(sdkKey);
        Later(() =>
        {
            // Set when the answer comes, not at the call. A later Connect judges the network
            // afresh and can set it back to false.
            IsConnected = Device.Current.Reachability != Reachability.None;
            (IsConnected ? ConnectSucceeded : ConnectFailed)?.Invoke();
        });
    }

    /// <summary>
    /// A change of 0 leaves the balance alone, but the request still has to pass the connection
    /// check in Transact.
    /// </summary>
    public void GetCurrencyBalance() => Transact(0, () => BalanceReceived?.Invoke(Currency, balance), BalanceFailed);

    public void SpendCurrency(int amount) => Transact(-amount, () => SpendSucceeded?.Invoke(Currency, balance), SpendFailed);

    public void AwardCurrency(int amount) => Transact(amount, () => AwardSucceeded?.Invoke(Currency, balance), AwardFailed);

    public Placement CreatePlacement(string name, AdFormat format)
    {
        var unit = new AdUnit(Network, format);
        var placement = new Placement(name, unit);
        // Handlers run in the order in which they are added, so a filled request raises
        // RequestSucceeded before ContentReady.
        unit.Loaded += () => RequestSucceeded?.Invoke(placement);
        unit.Loaded += () => ContentReady?.Invoke(placement);
        unit.LoadFailed += error =>
        {
            // No fill counts as an answer: RequestSucceeded comes without ContentReady, and only
            // that absence tells the game that there is nothing to show.
            if (error == SimulatedNetwork.NoFill)
                RequestSucceeded?.Invoke(placement);
            else
                RequestFailed?.Invoke(placement, error);
        };
        unit.Opened += () => ContentShown?.Invoke(placement);
        // Credits one point, or for an offer wall the OfferPoints setting as it stands at that
        // moment. It is attached before the video handlers, so the balance has already grown when
        // VideoCompleted is raised.
        unit.Completed += () => balance += format == AdFormat.OfferWall ? SimulatedNetwork.Settings.OfferPoints : 1;
        unit.Closed += () => ContentDismissed?.Invoke(placement);
        if (format == AdFormat.Video)
        {
            unit.Opened += () => VideoStarted?.Invoke();
            unit.Clicked += () => CurrencyEarned?.Invoke(Currency, 0);
            unit.Completed += () => VideoCompleted?.Invoke();
            unit.ShowFailed += error => VideoError?.Invoke(error);
        }
        else
        {
            // A video's failed show goes to VideoError instead, which does not name the placement.
            unit.ShowFailed += error => RequestFailed?.Invoke(placement, error);
        }
        return placement;
    }

    /// <summary>
    /// Decides when the answer runs, so it sees what earlier answers changed. With a balance of 3,
    /// spending 5 would give -2 and is refused, while spending 3 gives 0 and passes. The change
    /// comes before the success callback, because that reads the balance it reports. Failure
    /// handlers are those attached at the call; success handlers are looked up at the answer.
    /// </summary>
    private void Transact(int change, Action succeeded, Action<string>? failed) => Later(() =>
    {
        if (!IsConnected || balance + change < 0)
        {
            failed?.Invoke("the transaction was refused");
            return;
        }
        balance += change;
        succeeded();
    });

    /// <summary>A named place for an ad.</summary>
    public sealed class Placement(string name, AdUnit unit)
    {
        public string Name { get; } = name;

        public bool IsContentReady => unit.IsReady;

        public void RequestContent() => unit.Load(Name);

        public void ShowContent() => unit.Show();
    }
}

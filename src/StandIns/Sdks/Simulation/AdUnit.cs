namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>
/// A slot for one full-screen ad. A show ends either in <see cref="ShowFailed"/> or, after one pause of the game, in
/// <see cref="Closed"/>.
/// </summary>
public sealed class AdUnit(string network, AdFormat format)
{
    private Routine? request;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Opened;
    public event Action<string>? ShowFailed;
    public event Action? Clicked;

    /// <summary>A video has played to its end, or an offer was taken. The ad closes next.</summary>
    public event Action? Completed;

    public event Action? Closed;

    public string Network { get; } = network;

    public AdFormat Format { get; } = format;

    public bool IsReady { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>Whether the latest show was completed.</summary>
    public bool WasCompleted { get; private set; }

    public bool WasClicked { get; private set; }

    private bool IsLoading => request is { IsDone: false };

    /// <summary>A load that comes while another is under way shares the answer of that one.</summary>
    public void Load(string placement = "")
    {
        if (!IsLoading)
            request = SimulatedNetwork.Request(Network, Format, placement, Answer);
    }

    /// <summary>For SDKs that load by themselves: answers whether an ad is ready, and sees to it that one is on its way if not.</summary>
    public bool KeepLoaded(string placement = "")
    {
        if (!IsReady)
            Load(placement);
        return IsReady;
    }

    public void Show()
    {
        SimulatedNetwork.Record(Network, $"Show{Format}", null);
        var script = IsReady ? SimulatedNetwork.ScriptFor(Network, Format).Show : ShowAnswer.Error;
        (IsReady, IsShowing, WasCompleted, WasClicked) = (false, true, false, false);
        SimulatedNetwork.After(Wait.Frame, () =>
        {
            IsShowing = script != ShowAnswer.Error;
            if (IsShowing)
                new FullScreenAd(this, script).Show();
            else
                ShowFailed?.Invoke("the ad cannot be shown");
        });
    }

    /// <summary>Shows an ad that the caller has chosen itself, and that the network need not fill.</summary>
    public void Stream()
    {
        IsReady = true;
        Show();
    }

    /// <summary>Forgets the loaded ad, and the answer that is on its way.</summary>
    public void Drop()
    {
        request?.Stop();
        IsReady = false;
    }

    internal void OnOpened() => Opened?.Invoke();

    internal void OnClicked()
    {
        WasClicked = true;
        Clicked?.Invoke();
    }

    internal void OnClosed(bool completed)
    {
        (IsShowing, WasCompleted) = (false, completed);
        if (completed)
            Completed?.Invoke();
        Closed?.Invoke();
    }

    private void Answer(string? error)
    {
        // Cleared first, since a listener may ask for the next ad.
        request = null;
        IsReady = error is null;
        if (error is null)
            Loaded?.Invoke();
        else
            LoadFailed?.Invoke(error);
    }
}

using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.StandIns.Sdks;

/// <summary>The YouAppi plug-in, which answers by messages to "YouAppiManager". A video that is closed early is reported as a failed show.</summary>
public sealed class YouAppiSdk : SdkFace
{
    private const string Name = "YouAppi";

    public YouAppiSdk() : base(Name)
    {
        foreach (var unit in new[] { Interstitial, Video })
        {
            void Send(string what) => Messages.Send("YouAppiManager", $"{unit.Format}{what}");

            unit.Loaded += () => Send("LoadSuccess");
            unit.LoadFailed += _ => Send("LoadFailed");
            unit.ShowFailed += _ => Send("ShowFailed");
            unit.Opened += () => Send("Started");
            unit.Closed += () => Send(unit == Video && !unit.WasCompleted ? "ShowFailed" : "Ended");
        }
    }

    public static YouAppiSdk? Attached => IfAttached<YouAppiSdk>(Name);

    public AdUnit Interstitial { get; } = new(Name, AdFormat.Interstitial);

    public AdUnit Video { get; } = new(Name, AdFormat.Video);

    public void Initialize(string token, bool consent) => Note((token, consent));
}

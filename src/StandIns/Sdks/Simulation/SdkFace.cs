using System.Runtime.CompilerServices;

namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>One ad SDK as its adapter sees it, over the simulated network. No callback comes from inside a call.</summary>
public abstract class SdkFace(string network) : Component
{
    /// <summary>The name by which scripts know the network, and with which its ads are labelled.</summary>
    public string Network { get; } = network;

    /// <summary>The run's face of a native plug-in that is absent unless the settings attach it.</summary>
    protected static T? IfAttached<T>(string network) where T : SdkFace, new() =>
        SimulatedNetwork.Settings.Attached.Contains(network) ? Singleton<T>.FindOrCreate(typeof(T).Name, () => new T()) : null;

    protected static void Later(Action answer) => SimulatedNetwork.After(Wait.Frame, answer);

    /// <summary>Records the calling method in <see cref="SimulatedNetwork.Calls"/>.</summary>
    protected void Note(object? argument = null, [CallerMemberName] string method = "") => SimulatedNetwork.Record(Network, method, argument);
}

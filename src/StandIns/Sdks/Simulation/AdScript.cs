namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>One rule of the simulated network. Without a network or a format it holds for all.</summary>
public sealed record AdScript
{
    public string? Network { get; init; }

    public AdFormat? Format { get; init; }

    public LoadAnswer Load { get; init; }

    public ShowAnswer Show { get; init; }
}

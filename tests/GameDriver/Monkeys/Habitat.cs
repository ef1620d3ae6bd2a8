namespace Keltrava.Driver.Monkeys;

/// <summary>The settings under which a monkey plays.</summary>
public enum Habitat
{
    Default,
    Showcase,

    /// <summary>The showcase, with a publisher and ad networks that fail in another way at each start.</summary>
    Failing,
}

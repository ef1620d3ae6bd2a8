namespace Keltrava.Framework.Core.Legacy;

/// <summary>One value of a property list; its type says which member holds it.</summary>
public sealed record PlistValue(PlistValueType type)
{
    public bool bValue { get; init; }

    public string? sValue { get; init; }

    public List<PlistValue>? array { get; init; }

    public Dictionary<string, PlistValue>? dict { get; init; }
}

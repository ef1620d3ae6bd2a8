namespace Keltrava.Framework.Core.Utilities;

/// <summary>A key and a value, both of which can change.</summary>
public sealed class PMPair<T, K>(T key, K value)
{
    public T Key { get; set; } = key;

    public K Value { get; set; } = value;
}

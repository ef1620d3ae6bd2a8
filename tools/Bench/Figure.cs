namespace Keltrava.Tools.Bench;

/// <summary>One measurement. Its name begins with that of its benchmark.</summary>
internal readonly record struct Figure(string Name, double Value, string Unit)
{
    public override string ToString() => $"{Name} {Value:0.##} {Unit}";
}

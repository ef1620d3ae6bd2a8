namespace Keltrava.Framework.Core.Utilities;

/// <summary>A busy flag that counts: it is free again once every block has been lifted.</summary>
public sealed class PMSemafor(string name = "default")
{
    private int semafor;

    public string Name { get; } = name;

    public bool IsBlocked => semafor > 0;

    public void Block() => semafor++;

    public void Unblock() => semafor = Math.Max(0, semafor - 1);
}

namespace Keltrava.Game.Core.Water.Legacy;

/// <summary>Lists the waters under its object, and which of them is shown.</summary>
public sealed class WaterSwitcher : Component
{
    public List<SceneObject> waters { get; } = [];

    public int num { get; private set; }

    protected override void Start()
    {
        waters.AddRange(Object.Children);
        num = Math.Max(0, waters.FindLastIndex(water => water.Active));
    }
}

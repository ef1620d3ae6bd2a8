namespace Keltrava.Game.Core.Legacy;

/// <summary>A developer's switch that wipes all progress and settings when its scene opens.</summary>
public sealed class Data : Component
{
    public bool isClearData { get; init; }

    protected override void OnCreate()
    {
        if (isClearData)
            Preferences.DeleteAll();
    }
}

namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>On a change to the lowest quality, swaps a detailed object for a plain one, or hides its own object.</summary>
public sealed class ObjectQuality : QualityFollower
{
    public ObjectQuality() => AppliesAtStart = false;

    public SceneObject? high { get; init; }
    public SceneObject? low { get; init; }

    protected override void OnQualityChanged(Quality quality)
    {
        var detailed = quality != Quality.VeryLow;
        if (high.Exists() && low.Exists())
            (high.Active, low.Active) = (detailed, !detailed);
        else
            Object.Active = detailed;
    }
}

namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>At the lowest quality, shows the object's first child in place of its own renderer.</summary>
public sealed class ObjectQualityShowChild : QualityFollower
{
    protected override void OnQualityChanged(Quality quality)
    {
        if (Object.Children is not [var cheap, ..])
            return;

        cheap.Active = quality == Quality.VeryLow;
        Object.Require<Renderer>().Enabled = !cheap.Active;
    }
}

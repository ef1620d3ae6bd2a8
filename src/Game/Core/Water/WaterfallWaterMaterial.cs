using Keltrava.Game.Presentation.QualityChanger;

namespace Keltrava.Game.Core.Water;

/// <summary>Chooses among a waterfall's children. Mind the names: "high" is shown on the weakest devices, and "low" on all others.</summary>
public sealed class WaterfallWaterMaterial : QualityFollower
{
    protected override void OnQualityChanged(Quality quality)
    {
        var shown = quality == Quality.VeryLow ? "high" : "low";
        foreach (var child in Object.Children)
            child.Active = child.Name.Contains(shown);
    }
}

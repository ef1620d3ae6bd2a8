using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Core.Progress;

/// <summary>Takes the partner's loading panel and log off the screen when a level opens.</summary>
public sealed class GameScene : Component
{
    protected override void OnCreate()
    {
        PartnerPackage.ShowLoadingPanel(false);
        PartnerPackage.ShowLogCanvas(false);
    }
}

using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Offers;

/// <summary>Stands behind the framework's rating flow: it starts the flow, and closes when the flow ends.</summary>
public sealed class RTAView : GameView
{
    protected override void OnCreate()
    {
        var (facade, close) = (Facade, IfOnTop(HideTopView));
        WhenRated(close);
        facade.RateThisAppFailEventEvent += close;
        Destroyed += () => facade.RateThisAppFailEventEvent -= close;
        ShowAnimationDidFinish += _ =>
        {
            facade.HideBanner();
            CallLater(0.1f, facade.ShowRateThisApp);
        };
    }
}

using Keltrava.Framework.Platform.Android;
using Keltrava.Framework.Promo.Store;
using Keltrava.Framework.Ui.Canvases;

namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>Stands for an app in the more-games window: a click opens the app, or its page in the store.</summary>
public abstract class AppButton : Selectable
{
    public string appId { get; protected set; } = "";

    public bool isInstalled => PluginManager.AppIsInstalled(appId);

    public override void OnSubmit()
    {
        PluginManager.LogEvent("MoreGames DisplayStore", new() { ["appId"] = appId });
        if (appId.Length == 0)
            PMLogger.Log($"[Vumek More Games] Was about to {(isInstalled ? "open an app" : "show app in the store")}, but the app id is null!");
        else if (isInstalled)
            AndroidUtilitiesManager.OpenApp(appId);
        else
            StorePage.OpenPromoted(appId, "more_games");
    }
}

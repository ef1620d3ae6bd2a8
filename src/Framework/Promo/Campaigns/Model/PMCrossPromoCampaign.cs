using System.Text.Json;
using Keltrava.Framework.Promo.Campaigns.Reading;

namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>The applications that are promoted at one location.</summary>
public sealed class PMCrossPromoCampaign
{
    private readonly IPMCrossPromoLogic logicModule = new PMCrossPromoStandardLogic();

    /// <summary>An entry that cannot be read ends the list; those before it stay.</summary>
    public PMCrossPromoCampaign(string name, List<object?> applications, string domainName, string trackerDomain)
    {
        Name = name;
        var reader = new ApplicationReader(domainName, trackerDomain);
        try
        {
            foreach (var app in applications.Select(entry => reader.Read(new Row(entry))).OfType<PMCrossPromoApplication>())
                logicModule.AddApplication(app);
        }
        catch (JsonException e)
        {
            PMLogger.Log($"Exception while parsing campaign: {e.Message}");
        }
    }

    public string Name { get; }

    /// <summary>Whether an application that was chosen earlier, perhaps from an earlier document, may still be shown.</summary>
    public bool CanShowApp(PMCrossPromoApplication app) => !app.AppIsInstalled() && logicModule.CanShowApp(app);

    public PMCrossPromoApplication? GetNextCrossPromo() => logicModule.GetNextApp();
    public PMCrossPromoApplication? GetNextCrossPromoWithBanner(PMCrossPromoApplication? lastApp) => logicModule.GetNextAppWithBanner(lastApp);
    public PMCrossPromoApplication? GetNextCrossPromoWithScreenAd() => logicModule.GetNextAppWithScreenAd();
    public PMCrossPromoApplication? GetNextCrossPromoWithVideo() => logicModule.GetNextAppWithVideoAd();
    public PMCrossPromoApplication? GetNextCrossPromoWithInterstitialVideo() => logicModule.GetNextAppWithInterstitialVideoAd();
    public void CrossPromoWasClicked(PMCrossPromoApplication app) => logicModule.CrossPromoWasClicked(app);
}

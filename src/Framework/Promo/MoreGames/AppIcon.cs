/*
 * Fills one card of the list and tells the window how the load of its picture ended. SetAndLoad
 * writes the texts, badge and stars, then requests the picture; HandlePicture later passes the
 * card to the window, which reveals it or destroys it. The card must hang below the window in the
 * scene, since the window is looked up among its parents.
 */
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.Core.Caching;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>One app of the more-games list. Its frame, the first child, stays hidden until its picture has come.</summary>
public sealed class AppIcon : AppButton
{
    private const int StarCount = 5;
    private const int LongestTitle = 16;

    private PictureLoan? picture;

    public required Sprite icon { get; init; }

    public required Label appName { get; init; }

    public string AppId => appId;

    private SceneObject appFrame => Object.Children[0];

    private VumekMoreGamesWindowManager Window => Object.GetInParents<VumekMoreGamesWindowManager>()!;

    public void SetAndLoad(PMMGAppInfo app)
    {
        (appId, appName.Text) = (app.appId, FittedText.OneLine(app.title, LongestTitle));
        // Needs appId to be set already, because isInstalled asks about that id.
        SetInstalledAppGraphics();
        PMActivityTracker.TrackAppImpression(appId, PMImpressionType.more_games_icon);
        SetStars(app.rating);
        picture = new PictureLoan(app.iconInResources);
        picture.Request(useFIFO: true, HandlePicture);
    }

    public void SetActive(bool active) => appFrame.Active = active;

    public bool IsAppInstalled() => isInstalled;

    public void SetInstalledAppGraphics() =>
        (appFrame.Child("HasApp").Active, appFrame.Child("DontHaveApp").Active) = (isInstalled, !isInstalled);

    /// <summary>
    /// Takes the way of a failed picture: the window drops the card from its list, destroys it and
    /// adds one to its failure count.
    /// </summary>
    public void AppWasInstalled() => Window.AppIconFailed(this);

    protected override void OnDestroy() => picture?.Release();

    /// <summary>The five lit stars follow the five empty ones, and each is cut off from the right.</summary>
    private void SetStars(float rating)
    {
        var stars = appFrame.Child("Stars");
        stars.Active = rating > 0;
        for (var i = 0; i < StarCount; i++)
        {
            // A rating of 3.5 gives fills of 1, 1, 1, 0.5 and 0. Texture area and width shrink
            // together, so a half star is cut and not squeezed; the height stays.
            var (star, fill) = (stars.Children[StarCount + i].Require<Sprite>(), Scalar.Clamp01(rating - i));
            (star.Uv, star.Size) = (new Rect(0, 0, fill, 1), new Vector2(fill, 1) * star.Size.Y);
        }
    }

    private void HandlePicture(Texture? texture)
    {
        PMLogger.Log($"{(texture is null ? "Failed to load" : "Loaded")}: {picture!.Tag}");
        icon.Texture = texture;
        if (texture is null)
            Window.AppIconFailed(this);
        else
            Window.AppIconLoaded(this);
    }
}

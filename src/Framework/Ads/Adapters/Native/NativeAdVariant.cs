/*
 * Holds the elements of one layout and moves an ad's texts and pictures into them: Fill runs
 * before the layout is shown, ClearPictures after its ad is released.
 */
using Keltrava.StandIns.Sdks;

namespace Keltrava.Framework.Ads.Adapters.Native;

/// <summary>The elements of one layout of the native ad.</summary>
public sealed class NativeAdVariant : Component
{
    /// <summary>
    /// Sizes the drawn button and also the area registered for impressions, so the two agree.
    /// </summary>
    public static Vector2 ButtonSize => new(220, 68);

    public required Sprite image { get; init; }

    public required Sprite icon { get; init; }

    public required SceneObject button { get; init; }

    public required Label title { get; init; }

    public required Label socialContext { get; init; }

    public required Label callToAction { get; init; }

    public void Fill(NativeAd ad)
    {
        (title.Text, socialContext.Text, callToAction.Text) = (ad.Title, ad.SocialContext, ad.CallToAction);
        (image.Texture, icon.Texture) = (ad.Cover, ad.Icon);
    }

    public void ClearPictures() => image.Texture = icon.Texture = null;
}

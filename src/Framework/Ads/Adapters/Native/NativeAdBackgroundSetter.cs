namespace Keltrava.Framework.Ads.Adapters.Native;

/// <summary>Sizes the native ad's dark background so that it covers the screen whichever way that is turned.</summary>
public sealed class NativeAdBackgroundSetter : Component
{
    public void Initialize() => Object.Require<Sprite>().Size = 2 * Screen.Size;
}

namespace Keltrava.Game.Presentation.Cameras;

/// <summary>Tells a tablet-sized screen from a phone's.</summary>
public static class ScreenSizeHelper
{
    private const float CentimetresPerInch = 2.54f;
    private const float BigScreenCentimetres = 8;

    public static bool IsBigScreen => Screen.Height / Screen.Dpi * CentimetresPerInch > BigScreenCentimetres;
}

namespace Keltrava.Framework.Core.Values;

/// <summary>The built-in interstitial variants.</summary>
public enum AdVariant
{
    standard,
    background,
    main_menu,
}

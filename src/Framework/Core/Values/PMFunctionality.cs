namespace Keltrava.Framework.Core.Values;

/// <summary>The features that a configuration switches on and off.</summary>
public enum PMFunctionality
{
    banners,
    interestitials,
    videos,
    more_games,
    offer_walls,
    interactive_icons,
    game_center,
    facebook,
}

namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>A track for the music player's promotional playlist.</summary>
public sealed record PMCrossPromoMusicData(
    string? songUrl, string? title, string? artist, string? album, string? facebookUrl, string? instagramUrl, string? youtubeUrl);

namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>A playable page. Its chance is in percent.</summary>
public sealed record PMCrossPromoPlayableData(float chance, string playableURL);

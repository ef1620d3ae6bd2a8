namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>A video that promotes an application. Its chance is a fraction, and its times are seconds.</summary>
public sealed record PMCrossPromoVideoData(float chance, string videoURL, int videoDuration, int videoExitTime, string loop);

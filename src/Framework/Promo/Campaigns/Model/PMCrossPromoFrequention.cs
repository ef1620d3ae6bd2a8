namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>How often an application may be promoted.</summary>
public enum PMCrossPromoFrequention
{
    once_per_specified_time = -1,
    everytime = 1,
    once_per_hour,
    once_per_day,
}

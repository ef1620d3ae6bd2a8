namespace Keltrava.Framework.Ads.Mediation;

/// <summary>Keeps providers that keep failing at one type of ad out of the rotation for a while.</summary>
public sealed class PMAdSemafor
{
    private const int DefaultMaxTry = 2;
    private const float DefaultBanSeconds = 15;

    private readonly Dictionary<string, (int Tries, float LastTry)> adFailCounter = [];
    private int adBanMaxTry = DefaultMaxTry;
    private float adBanMaxTime = DefaultBanSeconds;

    public PMAdSemafor(string adType) => RemoteConfiguration.Follow(() =>
    {
        adBanMaxTry = RemoteNumbers.Read($"PM_{adType}_BAN_TRY", adBanMaxTry, DefaultMaxTry);
        adBanMaxTime = RemoteNumbers.Read($"PM_{adType}_BAN_TIME", adBanMaxTime, DefaultBanSeconds);
    });

    public PMAdSemafor(string adType, int adMaxTry) : this(adType) => adBanMaxTry = adMaxTry;

    /// <summary>Counts one try.</summary>
    public void BanAd(string adTag) => adFailCounter[adTag] = (adFailCounter.GetValueOrDefault(adTag).Tries + 1, Time.Real);

    public void UnBanAd(string adTag) => adFailCounter.Remove(adTag);

    /// <summary>Asking about a tag that has failed before, and is not banned yet, counts as another try.</summary>
    public bool IsAdBanned(string adTag)
    {
        if (!adFailCounter.TryGetValue(adTag, out var record))
            return false;
        if (record.Tries < adBanMaxTry)
            BanAd(adTag);
        else if (Time.Real - record.LastTry > adBanMaxTime)
            UnBanAd(adTag);
        else
            return true;
        return false;
    }
}

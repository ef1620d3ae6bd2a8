/*
 * Decides whether the consent rules apply to the player's location. A usable SIM code is checked
 * against RegionMccs; otherwise the country found by GetTrackingLocalization is checked against
 * euCountries. Other parts of the class wait on IsRegionKnown through WhenRegionIsKnown.
 */
namespace Keltrava.Framework.Services.Consent;

// The SIM decides the region; without one, the network address; without that, the device's own setting.
public sealed partial class ConsentManager
{
    private const string UnknownCountry = "Unknown";
    private const string InternationalMcc = "901";

    private static readonly string[] RegionMccs =
    [
        "202", "204", "206", "208", "212", "213", "214", "216", "219", "222", "225", "226", "228", "230", "231", "232", "234", "238",
        "240", "242", "244", "246", "247", "248", "260", "262", "266", "268", "270", "272", "274", "278", "280", "284", "292", "293",
        "295", "308", "310", "334", "609", "647",
    ];

    /// <summary>
    /// ConsentStart may replace this list, which has no effect while the SIM decides.
    /// </summary>
    private string[] euCountries =
    [
        "AT", "BE", "BG", "HR", "CH", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "EL", "GR", "HU", "IE", "IS", "IT", "LI", "LV", "LT",
        "LU", "MT", "NL", "NO", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "UK", "GB", "GF", "GP", "MQ", "YT", "MF", "RE", "GI", "AX",
        "MC", "SM", "VA", "AD",
    ];

    /// <summary>Empty while the look-up runs.</summary>
    private string countryByIp = "";

    /// <summary>The SIM's mobile country code.</summary>
    public string mccCode { get; set; } = PMNativeUtils.GetMCC();

    /// <summary>
    /// An empty code or "901" names no country, so the address look-up must decide.
    /// </summary>
    private bool SimDecides => mccCode is not ("" or InternationalMcc);

    private bool IsRegionKnown => SimDecides || countryByIp.Length > 0;

    /// <summary>
    /// IsUE is also false while nothing is known, so both tests are needed; otherwise consents
    /// would count as ready too early.
    /// </summary>
    private bool IsKnownToBeOutside => IsRegionKnown && !IsUE();

    /// <summary>Whether the player is in the consent region; false while that is not known.</summary>
    public bool IsUE() => SimDecides
        ? RegionMccs.Contains(mccCode)
        : IsRegionKnown && euCountries.Contains(countryByIp == UnknownCountry ? PluginManager.GetDeviceLocalization() : countryByIp);

    public void WhenRegionIsKnown(Action action) => When(() => IsRegionKnown, action);

    /// <summary>
    /// Runs even when the SIM decides, because ConsentStart waits for countryByIp to be filled.
    /// </summary>
    private IEnumerator<Wait> GetTrackingLocalization()
    {
        var request = CountryLookup.Request(ServiceSettings.Current.GeoUrl);
        yield return Wait.For(request);
        // A failed look-up still stores a non-empty text, which ends the waits and makes IsUE turn
        // to the device's localization.
        countryByIp = CountryLookup.Country(request).NullIfEmpty() ?? UnknownCountry;
        PMLogger.Log($"ConsentManager :: GetTrackingLocalization :: {countryByIp}");
    }
}

namespace Keltrava.Framework.Platform;

/// <summary>Two-letter codes of countries and languages.</summary>
public static class IsoCodes
{
    private static readonly Dictionary<string, string> Countries = Table("""
        AFG:AF ALB:AL ARE:AE ARG:AR ARM:AM AUS:AU AUT:AT AZE:AZ BEL:BE BGD:BD BGR:BG BHR:BH BIH:BA BLR:BY BLZ:BZ BOL:BO BRA:BR BRN:BN
        CAN:CA CHE:CH CHL:CL CHN:CN COL:CO CRI:CR CZE:CZ DEU:DE DNK:DK DOM:DO DZA:DZ ECU:EC EGY:EG ESP:ES EST:EE ETH:ET FIN:FI FRA:FR
        FRO:FO GBR:GB GEO:GE GRC:GR GRL:GL GTM:GT HKG:HK HND:HN HRV:HR HUN:HU IDN:ID IND:IN IRL:IE IRN:IR IRQ:IQ ISL:IS ISR:IL ITA:IT
        JAM:JM JOR:JO JPN:JP KAZ:KZ KEN:KE KGZ:KG KHM:KH KOR:KR KWT:KW LAO:LA LBN:LB LBY:LY LIE:LI LKA:LK LTU:LT LUX:LU LVA:LV MAC:MO
        MAR:MA MCO:MC MDV:MV MEX:MX MKD:MK MLT:MT MNE:ME MNG:MN MYS:MY NGA:NG NIC:NI NLD:NL NOR:NO NPL:NP NZL:NZ OMN:OM PAK:PK PAN:PA
        PER:PE PHL:PH POL:PL PRI:PR PRT:PT PRY:PY QAT:QA ROU:RO RUS:RU RWA:RW SAU:SA SCG:CS SEN:SN SGP:SG SLV:SV SRB:RS SVK:SK SVN:SI
        SWE:SE SYR:SY TAJ:TJ THA:TH TKM:TM TTO:TT TUN:TN TUR:TR TWN:TW UKR:UA URY:UY USA:US UZB:UZ VEN:VE VNM:VN YEM:YE ZAF:ZA ZWE:ZW
        """);

    private static readonly Dictionary<string, string> Languages = Table("""
        Afrikaans:af Arabic:ar Basque:eu Belarusian:en Bulgarian:bg Catalan:ca Chinese:zh Czech:cs Danish:da Dutch:nl English:en
        Estonian:et Faroese:fo Finnish:fi French:fr German:de Greek:el Hebrew:he Hungarian:hu Icelandic:is Indonesian:id Italian:it
        Japanese:ja Korean:ko Latvian:lv Lithuanian:lt Norwegian:no Polish:pl Portuguese:pt Romanian:ro Russian:ru SerboCroatian:sh
        Slovak:sk Slovenian:sl Spanish:es Swedish:sv Thai:th Turkish:tr Ukrainian:uk Vietnamese:vi
        """);

    public static string ConvertISO3ToISO2(string iso3) => Countries.GetValueOrDefault(iso3.ToUpperInvariant(), "US");

    /// <summary>The code of a language, by the name that the device gives it.</summary>
    public static string ConvertCountryToISOCode(string countryName)
    {
        PMLogger.Log($"ConvertCountryToISOCode: countryName: {countryName}");
        return Languages.GetValueOrDefault(countryName, "en");
    }

    private static Dictionary<string, string> Table(string pairs) =>
        pairs.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).ToDictionary(pair => pair[..^3], pair => pair[^2..]);
}

/*
 * Turns a configuration's texts into ad sequences and finds them again by name. LoadSequences
 * first reads the fixed sequences, then passes each variant key that applies in the current
 * country to LoadVariant, which sorts it by prefix into interstitials, banners, videos or offer
 * walls. GetVariant later looks up interstitial variants only and falls back to the standard
 * sequence.
 */
using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>A key that ends in this and a country's code holds only there, and then over its plain twin.</summary>
    private const string CountryMark = "___";

    /// <summary>Variants are added and replaced, never removed.</summary>
    private readonly Dictionary<string, AdSequenceReader> adSequences = [];

    /// <summary>
    /// Empty readers stand here until a configuration is loaded, so these fields are not null
    /// before that.
    /// </summary>
    private AdSequenceReader adSequence = new();
    private AdSequenceReader saveAdsSequence = new();
    private AdSequenceReader moreGamesSequence = new();

    private static AdSequenceReader ReadSequence(string text, string variant, PMSequenceType type)
    {
        var sequence = new AdSequenceReader();
        sequence.LoadAdSequence(text, variant, type);
        return sequence;
    }

    private void LoadSequences(Dictionary<string, string> config)
    {
        adSequence = Fixed("AD_SEQUENCE", "default", PMSequenceType.interstitial);
        saveAdsSequence = Fixed("SAVE_ADS_SEQUENCE", "save", PMSequenceType.interstitial);

        // Nothing walks this one, but loading it counts its providers as used.
        Fixed("SAVE_BANNERS_SEQUENCE", "save", PMSequenceType.banner);
        bannersMechanism.AddSequence("DEFAULT", Fixed("BANNER_SEQUENCE", "default", PMSequenceType.banner));
        moreGamesSequence = Fixed("MORE_GAMES_SEQUENCE", "default", PMSequenceType.more_games);

        var here = CountryMark + androidLang;
        foreach (var (key, text) in config)
        {
            // With androidLang "PL" and the keys AD_VARIANT_A, AD_VARIANT_A___PL and
            // AD_VARIANT_A___DE, only the second applies: the first has a twin for this country
            // and the third belongs to another. It is loaded under the name A, because the suffix
            // is cut off.
            var applies = key.Contains(CountryMark) ? key.EndsWith(here, StringComparison.Ordinal) : !config.ContainsKey(key + here);
            if (applies)
                LoadVariant(key.Replace(here, ""), text);
        }

        AdSequenceReader Fixed(string key, string name, PMSequenceType type) =>
            ReadSequence(config.GetValueOrDefault(key, ";Empty;"), name, type);
    }

    private void LoadVariant(string key, string text)
    {
        // The rest of the key after the prefix is the variant's name. A key that is nothing but
        // the prefix gives null and is ignored, as is a key with none of the prefixes.
        if (Variant("AD_VARIANT_") is { } interstitials)
        {
            PMLogger.Log($"Ad Sequence {interstitials}={text}");
            adSequences[interstitials] = ReadSequence(text, interstitials, PMSequenceType.interstitial);
        }
        else if (Variant("BANNER_VARIANT_") is { } banners)
        {
            PMLogger.Log($"Banner Sequence {banners}={text}");
            bannersMechanism.AddSequence(banners, ReadSequence(text, banners, PMSequenceType.banner));
        }
        else if (Variant("VIDEO_VARIANT_") is { } videos)
        {
            freePoints.AddVideoAdsSequence(videos, text);
        }
        else if (Variant("OFFER_WALL_VARIANT_") is { } walls)
        {
            freePoints.AddOfferWallsSequence(walls, text);
        }

        string? Variant(string prefix) => key.StartsWith(prefix, StringComparison.Ordinal) ? key[prefix.Length..].NullIfEmpty() : null;
    }

    private AdSequenceReader GetVariant(string adVariant)
    {
        // STANDARD is a reserved name that is answered before the dictionary is asked.
        if (adVariant == "STANDARD")
        {
            PMLogger.Log("Using standard sequnece");
            return adSequence;
        }
        if (adSequences.TryGetValue(adVariant, out var sequence))
        {
            PMLogger.Log($"Using {adVariant} sequnece");
            return sequence;
        }
        PMLogger.Log($"There is no sequence on server with this name {adVariant}, "
            + $"please check xml with configuration application will use standard sequence");
        return adSequence;
    }
}

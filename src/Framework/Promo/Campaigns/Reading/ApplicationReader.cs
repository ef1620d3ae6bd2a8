/*
 * Turns one application's positional array into a PMCrossPromoApplication. Read fills the plain
 * fields, lets ReadCreative choose an image for each creative, and for type 0 lets ReadMedia add
 * the videos. Several missing or unreadable numbers fall back to defaults instead of rejecting the
 * entry. Playable ads do not stay with the application: they replace the static lists of
 * PMCrossPromoPlayableDataCollection.
 */
using System.Globalization;
using Keltrava.Framework.Promo.Campaigns.Model;
using static Keltrava.Framework.Promo.Campaigns.Reading.Row;

namespace Keltrava.Framework.Promo.Campaigns.Reading;

/// <summary>
/// Reads an application's entry: [id, creatives, kind, priority, start, frequency, tracking suffix?, link suffix?, keywords?, media?].
/// A creative is [chance, images, type], and a screen ad goes on with x, y, height and alignment. Shares are in percent.
/// </summary>
internal sealed class ApplicationReader(string domainName, string trackerDomain)
{
    private const int RequiredItems = 6;
    private const int VideoExitSeconds = 5;

    /// <summary>Null for an entry that is too short or of another kind.</summary>
    public PMCrossPromoApplication? Read(Row entry)
    {
        if (entry.Items.Count < RequiredItems)
            return null;

        // One number carries two meanings. For example, -3 gives once_per_specified_time with a
        // specified time of 3, and 2 is cast to the enum with a time of 1. Zero, 7 or an
        // unreadable text gives everytime, also with a time of 1.
        var frequency = entry.OptionalText(5).AsInt() ?? 0;
        var app = new PMCrossPromoApplication(AsText(entry[0]))
        {
            type = entry.OptionalText(2).AsInt() ?? 0,
            Priority = entry.OptionalText(3).AsInt() ?? 0,
            startTime = DateTime.TryParse(entry.OptionalText(4), CultureInfo.InvariantCulture, out var start) ? start : Time.Now,
            frequency = frequency switch
            {
                < 0 => PMCrossPromoFrequention.once_per_specified_time,
                >= 1 and <= 3 => (PMCrossPromoFrequention)frequency,
                _ => PMCrossPromoFrequention.everytime,
            },
            specifiedFrequenctionTime = frequency < 0 ? -frequency : 1,
            trackingLink = OnTracker(entry.OptionalText(6)) ?? "",
            link = OnTracker(entry.OptionalText(7)),
            keywords = entry.OptionalText(8)?.SplitWithoutEmpty(',').Select(word => word.Trim()).ToHashSet(),
        };
        // The id is the position in the document, counted from 1, and rejected creatives count
        // too: if the second of three has no suitable image, the others keep the ids 1 and 3.
        foreach (var (index, creative) in new Row(entry[1]).Rows.Index())
            ReadCreative(app, creative)?.Id = (index + 1).ToString(CultureInfo.InvariantCulture);
        // Checked before the media are read, so that a rejected application cannot replace the
        // shared playable lists.
        if (app.type != 0)
            return null;

        if (entry.Items.ElementAtOrDefault(9) is { } media)
            ReadMedia(app, AsObject(media));
        return app;
    }

    private static void ReadMedia(PMCrossPromoApplication app, Dictionary<string, object?> media)
    {
        app.videoAds = List("videoAds", ReadVideo);
        app.interstitialVideoAds = List("interstitialVideoAds", ReadVideo);
        // A missing name gives null and leaves the shared list as it was, while a name that is
        // present but holds no arrays gives an empty list, which does replace it. The last
        // application read with such a name wins.
        if (List("playableAds_inter", ReadPlayable) is { } interstitials)
            PMCrossPromoPlayableDataCollection.playableAds_inter = interstitials;
        if (List("playableAds_video", ReadPlayable) is { } videos)
            PMCrossPromoPlayableDataCollection.playableAds_video = videos;

        // Each is an object of arrays, of which only the last counts.
        List<T>? List<T>(string name, Func<Dictionary<string, object?>, T> read) => media.TryGetValue(name, out var lists)
            ? [.. AsObject(lists).Values.Select(list => list is null ? null : new Row(list)).ToArray().LastOrDefault()?.Objects.Select(read) ?? []]
            : null;
    }

    /// <summary>
    /// A chance of 25 becomes 0.25. For the exit time only the presence of the key counts: any
    /// value gives VideoExitSeconds, and a missing key gives 0.
    /// </summary>
    private static PMCrossPromoVideoData ReadVideo(Dictionary<string, object?> video) => new(
        AsDecimal(video.GetValueOrDefault("chance", 0)) / 100,
        AsText(video.GetValueOrDefault("videoURL", "")),
        AsInteger(video.GetValueOrDefault("videoDuration", 0)),
        video.ContainsKey("videoExitTime") ? VideoExitSeconds : 0,
        AsText(video.GetValueOrDefault("loop", "")));

    private static PMCrossPromoPlayableData ReadPlayable(Dictionary<string, object?> page) =>
        new(AsDecimal(page.GetValueOrDefault("chance", 0)), AsText(page.GetValueOrDefault("playableURL", "")));

    private static T Keep<T>(List<T> list, T creative)
    {
        list.Add(creative);
        return creative;
    }

    /// <summary>
    /// Null stays null instead of becoming the bare domain, so an application without a link suffix
    /// has a null link.
    /// </summary>
    private string? OnTracker(string? suffix) => suffix is null ? null : trackerDomain + suffix;

    /// <summary>Gives the creative to the application, unless none of its images suits the screen.</summary>
    private PMCrossPromoCreative? ReadCreative(PMCrossPromoApplication app, Row entry)
    {
        // A missing or unreadable chance counts as 100 percent, which gives 1. An unreadable type
        // becomes -1, and a type without an arm in the switch below gets no image, so its creative
        // is dropped.
        var chance = (Json.Text(entry[0]).AsFloat() ?? 100) / 100;
        var type = (PMCrossPromoCreativeType)(Json.Text(entry[2]).AsInt() ?? -1);
        if (type == PMCrossPromoCreativeType.screen_ad)
        {
            // Percentages become fractions, so 40 gives 0.4. The height is needed before the
            // creative exists, because the choice of image depends on it.
            var (x, y, height) = (AsDecimal(entry[3]) / 100, AsDecimal(entry[4]) / 100, AsDecimal(entry[5]) / 100);
            var aligment = (PMCrossPromoCreativeAligment)AsInteger(entry[6]);
            return Link(ImageChoice.ForScreenAd(new Row(entry[1]), height)) is { } picture
                ? Keep(app.screenAds, new PMCrossPromoScreenAd(app, chance, picture, type, x, y, height, aligment))
                : null;
        }

        // Full-screen and rectangular creatives share one list, while banners have their own.
        // Without an image Link gives null, and nothing is added to either.
        var (image, list) = type switch
        {
            PMCrossPromoCreativeType.fullscreen => (ImageChoice.ForFullScreen(new Row(entry[1])), app.creatives),
            PMCrossPromoCreativeType.rect => (ImageChoice.ForRectangle(new Row(entry[1])), app.creatives),
            PMCrossPromoCreativeType.banner => (ImageChoice.ForBanner(new Row(entry[1])), app.banners),
            _ => (null, app.creatives),
        };
        return Link(image) is { } link ? Keep(list, new PMCrossPromoCreative(app, chance, link, type)) : null;
    }

    private string? Link(Row? image) => image is null ? null : domainName + AsText(image[3]);
}

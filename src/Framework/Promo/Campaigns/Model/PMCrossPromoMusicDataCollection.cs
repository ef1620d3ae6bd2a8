namespace Keltrava.Framework.Promo.Campaigns.Model;

/// <summary>The radio tracks of all the campaign documents that this run has read.</summary>
public static class PMCrossPromoMusicDataCollection
{
    public static List<PMCrossPromoMusicData> musicData => Application.State<Tracks>().All;

    /// <summary>A track whose address is listed already keeps its place.</summary>
    internal static void Add(PMCrossPromoMusicData track)
    {
        if (musicData.FindIndex(known => known.songUrl == track.songUrl) is >= 0 and var place)
        {
            musicData[place] = track;
            return;
        }
        Log.Error("add: " + track.songUrl);
        musicData.Add(track);
    }

    private sealed class Tracks
    {
        public List<PMCrossPromoMusicData> All { get; } = [];
    }
}

/*
 * Checks how a text of ad entries becomes an ordered sequence, and how showing ads changes that
 * order. The tests load a text, sort or draw from it, and compare names. Drawing an ad and
 * reporting it shown are separate steps, and only the second uses up a limit or a forced place.
 */
using Keltrava.Framework.Ads.Sequences;

namespace Keltrava.Framework.Tests.Ads;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own simulated run, whose clock
    /// the daily limits depend on.
    /// </summary>
    private readonly RunDriver run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// A count in front repeats an entry, and an entry with an unreadable, zero or overflowing
    /// count is dropped. Lower numbers after # come first, ties keep their order, and entries
    /// without a readable number go last. Of two entries with #0 only the first stays.
    /// </summary>
    [Theory]
    [InlineData("3-FB;AdMob;Empty", "FB;FB;FB;AdMob;Empty")]
    [InlineData("2-AC;;KX; CB", "AC;AC;KX; CB")]
    [InlineData("x-AC;1-2-AC;0-AC;99999999999-AC", "")]
    [InlineData("FB#0;AL#x;CB;TJ#0", "FB;AL;CB")]
    [InlineData("CB;FB#2;TJ#1;AL#1", "TJ;AL;FB;CB")]
    public void A_sequence_is_read_and_sorted(string text, string order)
    {
        var sequence = Load(text);
        sequence.SortByPriorities();
        Assert.Equal(order, sequence.ToString());
    }

    [Fact]
    public void A_huge_count_is_cut_short_and_later_items_are_kept()
    {
        var sequence = Load("2000000000-AC;2000000000-KX");
        // AC fills the list up to the limit, and KX still gets one copy, hence the limit plus one.
        Assert.Equal((AdSequenceReader.MostCopies + 1, "KX"), (sequence.Count, sequence[sequence.Count - 1].Name));
    }

    [Theory]
    [InlineData("CB@Main%50&AL&TJ!x", "Main", 0.5f, "AL,TJ", false, false)]
    [InlineData("CB%12.5$*", "", 0.125f, "", true, true)]
    [InlineData("CB%150*3", "", 0, "", false, false)]
    [InlineData("CB", "", 0, null, false, false)]
    public void Modifiers_end_at_the_next_separator(string token, string location, float share, string? others, bool moreGames, bool forever)
    {
        var ad = new Ad(token);
        Assert.Equal(("CB", location, share, moreGames, forever), (ad.Name, ad.Location, ad.Percentage, ad.AlwaysMoreGames, ad.Forever));
        // Null means that no alternatives were given, as for plain "CB"; a token with other
        // modifiers gives an empty list instead. A share above 100 percent is read as 0.
        Assert.Equal(others, ad.Alternative is { } tags ? string.Join(',', tags) : null);
    }

    [Fact]
    public void A_forced_entry_leads_until_it_has_been_shown_once()
    {
        var sequence = Load("FB#0;CB;AL");
        // Drawn but not reported as shown, so FB keeps its lead. Once shown, it leaves the
        // sequence entirely.
        sequence.GetNextAd();
        sequence.SortByPriorities();
        Assert.Equal("FB;CB;AL", sequence.ToString());

        sequence.GetNextAd().AdShowed();
        sequence.SortByPriorities();
        Assert.Equal("CB;AL", sequence.ToString());
    }

    [Fact]
    public void Limits_hold_until_the_next_day()
    {
        var sequence = Load("AC*1;KX*2");
        string Show()
        {
            var ad = sequence.GetNextAd();
            ad.AdShowed();
            return ad.Name;
        }

        Assert.Equal(["AC", "KX", "KX", "Empty"], [Show(), Show(), Show(), Show()]);
        // Four draws were reported as shown, but "Empty" does not count as an impression.
        Assert.Equal(3, sequence.ImpressionCounter);
        run.GoToBackground(TimeSpan.FromDays(1).TotalSeconds);
        // The limits are renewed but the position is not, so the new day goes on with KX instead
        // of starting over at AC.
        Assert.Equal(["KX", "AC", "KX", "Empty"], [Show(), Show(), Show(), Show()]);
    }

    private static AdSequenceReader Load(string text)
    {
        var sequence = new AdSequenceReader();
        sequence.LoadAdSequence(text, "default", PMSequenceType.interstitial);
        return sequence;
    }
}

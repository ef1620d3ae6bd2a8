namespace Keltrava.Framework.Ads.Sequences;

/// <summary>An ad sequence such as "3-FB;AdMob#1;Empty", whose entries are handed out in rotation.</summary>
public class AdSequenceReader
{
    /// <summary>Once a sequence has built this many entries, a count no longer multiplies its token.</summary>
    public const int MostCopies = 1000;

    private readonly List<Ad> forcePriorities = [];
    private List<Ad> adQueue = [];
    private bool havePriorities;
    private bool prioritiesMayChange = true;

    /// <summary>The name of every entry built in this run.</summary>
    public static HashSet<string> usedTags => Application.State<Tags>().Used;

    public int ImpressionCounter { get; set; }

    public PMSequenceType SequenceType { get; private set; }

    public string Variant { get; private set; } = "";

    public int Count => adQueue.Count;

    public Ad this[int index] => adQueue[index];

    public virtual void LoadAdSequence(string sequence, string variant, PMSequenceType sequenceType)
    {
        (Variant, SequenceType, adQueue) = (variant, sequenceType, []);
        forcePriorities.Clear();
        var leading = true;
        foreach (var token in Tokens(sequence))
        {
            var ad = new Ad(token, this);
            leading &= ad.Priority == Ad.Forced;
            if (leading)
                forcePriorities.Add(ad);
            else if (ad.Priority == Ad.Forced)
                continue;
            havePriorities |= ad.Priority >= Ad.Forced;
            adQueue.Add(ad);
        }
        PMLogger.Log($"Sequence {sequence} is splitted to {Count} parts");
    }

    /// <summary>The next entry within its limit for the day; "Empty" when none is, and a nameless entry when there are none.</summary>
    public virtual Ad GetNextAd()
    {
        prioritiesMayChange = true;
        if (Count == 0)
            return new Ad("");

        for (var look = 0; adQueue[0].LimitReached(); look++)
        {
            if (look > Count)
                return new Ad("Empty");
            Rotate();
        }
        return Rotate();
    }

    public virtual Ad PeekNextAd() => Count == 0 ? new Ad("") : adQueue[0];

    /// <summary>Puts the forced entries that are still to be shown first, then the ranked ones, then the rotating ones.</summary>
    public virtual void SortByPriorities()
    {
        if (!havePriorities || !prioritiesMayChange)
            return;
        forcePriorities.RemoveAll(ad => ad.Priority != Ad.Forced);
        adQueue =
        [
            .. forcePriorities,
            .. adQueue.Where(ad => ad.Priority > 0).OrderBy(ad => ad.Priority),
            .. adQueue.Where(ad => ad.Priority == Ad.Rotating),
        ];
        prioritiesMayChange = false;
    }

    /// <summary>Offers entries until one is accepted, for a full turn and two entries more; null when none was.</summary>
    public Ad? FindNext(Func<Ad, bool> accept)
    {
        for (var offer = 0; offer < Count + 2; offer++)
        {
            var ad = GetNextAd();
            if (accept(ad))
                return ad;
        }
        return null;
    }

    public override string ToString() => string.Join(';', adQueue.Select(ad => ad.Name));

    private static List<string> Tokens(string sequence)
    {
        List<string> tokens = [];
        foreach (var item in sequence.SplitWithoutEmpty(';'))
        {
            var parts = item.Split('-');
            var copies = parts.Length switch { 1 => 1, 2 => parts[0].AsInt() ?? 0, _ => 0 };
            tokens.AddRange(Enumerable.Repeat(parts[^1], Math.Clamp(copies, 0, Math.Max(1, MostCopies - tokens.Count))));
        }
        return tokens;
    }

    private Ad Rotate()
    {
        var head = adQueue.Dequeue();
        adQueue.Enqueue(head);
        return head;
    }

    private sealed class Tags
    {
        public HashSet<string> Used { get; } = [];
    }
}

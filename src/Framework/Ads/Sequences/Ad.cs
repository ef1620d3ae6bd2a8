namespace Keltrava.Framework.Ads.Sequences;

/// <summary>
/// One entry of an ad sequence: a provider's tag, then modifiers. "@Main" is a location, "&amp;AL" an alternative, "*2" a limit
/// for a day, "*" forever, "%50" a percentage, "#1" a priority, and "$" asks for the more-games unit.
/// </summary>
public sealed class Ad
{
    public const int Rotating = -1;
    public const int Forced = 0;
    public const int ForcedAndShown = -2;

    private const string Separators = "!@#$%^&*|?+=";

    private readonly int id = Application.State<Ids>().IdPull++;
    private readonly AdSequenceReader? sequence;
    private readonly int dayLimit;
    private int priority;
    private int counter;

    public Ad(string token)
    {
        Name = UpToSeparator(token);
        Params = token[Name.Length..];
        Location = Modifier('@') ?? "";
        Alternative = Params.Length == 0 ? null : [.. Params.Split('&').Skip(1).Select(UpToSeparator)];
        AlwaysMoreGames = Params.Contains('$');
        Percentage = Modifier('%').AsFloat() is { } percent and >= 0 and <= 100 ? percent / 100 : 0;
        dayLimit = Modifier('*').AsInt() ?? -1;
        Forever = Modifier('*') is { } limit && limit.AsInt() is null;
        priority = Modifier('#') is { } rank ? rank.AsInt() ?? Forced : Rotating;
        AdSequenceReader.usedTags.Add(Name);
    }

    public Ad(string token, AdSequenceReader? sequence) : this(token)
    {
        if (!token.Equals("EMPTY", StringComparison.OrdinalIgnoreCase))
            this.sequence = sequence;
    }

    public string Name { get; private set; }

    public string Location { get; private set; }

    /// <summary>The token after its name.</summary>
    public string Params { get; private set; }

    /// <summary>Null for a token without modifiers.</summary>
    public string[]? Alternative { get; private set; }

    public bool AlwaysMoreGames { get; }

    /// <summary>From 0 to 1.</summary>
    public float Percentage { get; }

    public bool Forever { get; }

    /// <summary>Positive numbers go first, the lowest foremost. It can be changed only from forced to rotating.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            if (priority == Forced && value == Rotating)
                priority = value;
            else
                PMLogger.Log($"PM Ad class: impossible to change priority from {priority} to {value}");
        }
    }

    public string Variant => sequence?.Variant ?? "unrecognized";

    public bool IsActive => Name.Length > 0;

    public bool LimitReached()
    {
        if (dayLimit < 0)
            return false;
        if (IsSameDay())
            return counter >= dayLimit;
        counter = 0;
        return false;
    }

    /// <summary>Counts a show that the entry's provider has accepted.</summary>
    public void AdShowed()
    {
        if (priority == Forced)
            priority = ForcedAndShown;
        if (dayLimit >= 0)
            counter = IsSameDay() ? counter + 1 : 1;
        sequence?.ImpressionCounter += 1;
    }

    public void Clear() => (Name, Location, Params, Alternative) = ("", "", "", null);

    private static string UpToSeparator(string text) => text.AsSpan().IndexOfAny(Separators) is >= 0 and var end ? text[..end] : text;

    private string? Modifier(char symbol) => Params.IndexOf(symbol) is >= 0 and var at ? UpToSeparator(Params[(at + 1)..]) : null;

    /// <summary>Whether today is the stored day; if not, it becomes the stored day.</summary>
    private bool IsSameDay()
    {
        var today = Time.Now;
        (string Key, int Value)[] parts = [($"PM_SEQ_{id}_Y", today.Year), ($"PM_SEQ_{id}_M", today.Month), ($"PM_SEQ_{id}_D", today.Day)];
        if (parts.All(part => Preferences.GetInt(part.Key, -1) == part.Value))
        {
            Log.Info($"{today.Year}.{today.Month}.{today.Day}");
            return true;
        }
        foreach (var (key, value) in parts)
            Preferences.SetInt(key, value);
        return false;
    }

    private sealed class Ids
    {
        public int IdPull;
    }
}

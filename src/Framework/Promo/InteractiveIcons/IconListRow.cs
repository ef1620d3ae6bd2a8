namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>One line of the icon list. A field exists only when a comma ends it.</summary>
public sealed class IconListRow
{
    private const int MostFields = 8;

    // Each row costs a write to the disk and a card in the window, so a runaway document is cut short.
    private const int MostRows = 200;
    private const int LongestLine = 4096;

    private readonly List<string> fields = [];

    public IconListRow(string line)
    {
        var (start, quoted) = (0, false);
        for (var i = 0; i < line.Length && fields.Count < MostFields; i++)
        {
            quoted ^= line[i] == '"';
            if (line[i] != ',' || quoted)
                continue;
            fields.Add(line[start] == '"' ? line[(start + 1)..(i - 1)] : line[start..i]);
            start = i + 1;
        }
    }

    public IReadOnlyList<string> Fields => fields;

    public string AppId => fields[0];

    public bool IsAlternative => fields.Count == 4;

    public bool IsBanner => fields is [_, _, _, _, "b", ..];

    /// <summary>The rows of a document that have enough fields to mean something.</summary>
    public static IEnumerable<IconListRow> ReadAll(string csv) => csv.SplitWithoutEmpty('\n')
        .Where(line => line.Length <= LongestLine)
        .Select(line => new IconListRow(line))
        .Where(row => row.fields.Count >= 4)
        .Take(MostRows);

    /// <summary>0 for a field that is missing or holds no number.</summary>
    public int Integer(int field) => fields.ElementAtOrDefault(field).AsInt() ?? 0;

    public float Decimal(int field) => fields.ElementAtOrDefault(field).AsFloat() ?? 0;
}

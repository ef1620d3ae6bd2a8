using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.Core.Configuration;

/// <summary>
/// The provider list as text: a header, then a line for each provider with its tag, name, class, priority and type,
/// its number of keys and the keys, and its number of alternative tags and the tags. Commas part the fields; nothing is quoted.
/// </summary>
public static class PMSerializer
{
    public const string Header = "List<PMProvider>";

    private const int KeyCountField = 5;

    public static string? Serialize(object values)
    {
        if (values is List<PMProvider> providers)
            return SerializePMProviderList(providers);
        PMLogger.Log($"PMSerializer can't serialize unknown type {values.GetType().Name}");
        return null;
    }

    public static T? Deserialize<T>(string input) where T : class
    {
        if (typeof(T) == typeof(List<PMProvider>))
            return DeserializePMProviderList(input) as T;
        PMLogger.Log($"PMSerializer can't deserialize unknown type {typeof(T).Name}");
        return null;
    }

    public static string SerializePMProviderList(List<PMProvider> providers) =>
        string.Concat(providers.Select(WriteLine).Prepend(Header).Select(line => line + "\n"));

    public static List<PMProvider> DeserializePMProviderList(string input)
    {
        var lines = input.Split('\n');
        if (lines[0].Trim() == Header)
            return [.. lines.Skip(1).Select(ReadLine).OfType<PMProvider>()];
        PMLogger.Log($"PMSerializer can't deserialize unknown type {Header}");
        return [];
    }

    private static string WriteLine(PMProvider p) =>
        $"{p.tag},{p.providerName},{p.className},{p.priority},{p.type},{WriteList(p.keys)},{WriteList(p.alternativeTag)}";

    private static string WriteList(string[] items) => string.Join(',', items.Prepend($"{items.Length}"));

    private static PMProvider? ReadLine(string line)
    {
        var fields = line.TrimEnd('\r').Split(',');
        if (fields.Length <= KeyCountField)
            return null;
        if (fields[3].Trim().AsEnum<PMProviderPriority>() is { } priority
            && fields[4].Trim().AsEnum<PMProviderType>() is { } type
            && ReadList(fields, KeyCountField) is { } keys
            && ReadList(fields, KeyCountField + 1 + keys.Length) is { } alternatives)
        {
            return new PMProvider
            {
                tag = fields[0],
                providerName = fields[1],
                className = fields[2],
                priority = priority,
                type = type,
                keys = keys,
                alternativeTag = alternatives,
            };
        }
        Log.Warning($"The provider list's line for \"{fields[0]}\" is not valid and is skipped.");
        return null;
    }

    /// <summary>The fields that a count announces; null when the line is too short for them.</summary>
    private static string[]? ReadList(string[] fields, int countAt) =>
        countAt < fields.Length && (fields[countAt].AsInt() ?? 0) is >= 0 and var count && count < fields.Length - countAt
            ? fields[(countAt + 1)..(countAt + 1 + count)]
            : null;
}

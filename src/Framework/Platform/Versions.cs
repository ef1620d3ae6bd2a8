namespace Keltrava.Framework.Platform;

/// <summary>Version numbers such as "1.2.3".</summary>
public static class Versions
{
    /// <summary>A part that is no integer counts as 0.</summary>
    public static int[] ParseVersion(string version) => Array.ConvertAll(version.Split('.', ','), part =>
    {
        if (part.AsInt() is { } number)
            return number;
        PMLogger.Log($"VERSION PARSING, error while parsing version string={version}");
        return 0;
    });

    /// <summary>1 when <paramref name="x"/> is newer, -1 when it is older. A missing part counts as 0.</summary>
    public static int CompareVersion(int[] x, int[] y) => Enumerable.Range(0, Math.Max(x.Length, y.Length))
        .Select(i => x.ElementAtOrDefault(i).CompareTo(y.ElementAtOrDefault(i)))
        .FirstOrDefault(order => order != 0);

    public static int CompareVersion(string x, string y) => CompareVersion(ParseVersion(x), ParseVersion(y));
}

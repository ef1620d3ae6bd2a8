using System.Globalization;

namespace Keltrava.Framework.Core.Utilities;

/// <summary>Small operations that every part of the framework uses.</summary>
public static partial class PMUtils
{
    private const string Alphanumerics = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static bool IsHDScreen => Math.Min(Screen.Width, Screen.Height) > 768;

    public static bool IsLandscape => Screen.Width > Screen.Height;

    public static string PersistentDataPath => DataFolder.Root;

    public static string TemporaryCachePath => Path.Combine(DataFolder.Root, "cache");

    public static string DirSeparator { get; } = Path.DirectorySeparatorChar.ToString();

    /// <summary>A rectangle in pixels from fractions of the screen.</summary>
    public static Rect MakeRect(float x, float y, float width, float height, bool noRoundToInt = false) => noRoundToInt
        ? new Rect(Screen.Width * x, Screen.Height * y, Screen.Width * width, Screen.Height * height)
        : new Rect(GetPixelWidth(x), GetPixelHeight(y), Screen.Width * width, Screen.Height * height);

    public static int GetPixelWidth(float portion) => (int)(Screen.Width * portion);

    public static int GetPixelHeight(float portion) => (int)(Screen.Height * portion);

    public static Texture CreateColorTexture(Color color, float opacity = 1, int width = 1, int height = 1) =>
        Texture.Solid(color.WithAlpha(opacity), width, height);

    public static string RandomString(int length) =>
        new([.. Enumerable.Range(0, length).Select(_ => Alphanumerics[Rng.Range(0, Alphanumerics.Length)])]);

    public static void PreferencesSetDate(string key, DateTime date) =>
        Preferences.SetString(key, date.ToString("s", CultureInfo.InvariantCulture));

    public static DateTime PreferencesGetDate(string key, DateTime defaultDate) =>
        DateTime.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var date) ? date : defaultDate;

    public static IEnumerator<Wait> WaitForFrames(int n)
    {
        for (var frame = 0; frame < n; frame++)
            yield return Wait.EndOfFrame;
    }

    public static IEnumerator<Wait> WaitSecondsRealTime(float seconds)
    {
        if (seconds > 0)
            yield return Wait.RealSeconds(seconds);
    }

    /// <summary>Rounds half to even. Negative places count as none.</summary>
    public static float RoundFloat(float number, int decimalPlaces)
    {
        var scale = MathF.Pow(10, Math.Max(0, decimalPlaces));
        return MathF.Round(number * scale) / scale;
    }

    public static void LoadScene(int index) => Scene.Load(Scene.Names.ElementAt(index));

    public static void LoadScene(string name) => Scene.Load(name);

    public static string GetLoadedSceneName() => Scene.Name;

    public static void ReloadScene() => Scene.Load(Scene.Name);

    /// <summary>Only an editor has a console to clear.</summary>
    public static void ClearEditorConsole()
    {
    }
}

using System.Globalization;
using System.Text;
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Ui;

/// <summary>The toolkit's small helpers for the screen, numbers and texts.</summary>
public static partial class UtilPMGUI
{
    private const char separator = (char)30;

    /// <summary>Goes by the device that the run describes, which is a phone unless the settings say otherwise.</summary>
    public static bool IsInEditor() => Device.Current.OperatingSystem.StartsWith("Windows", StringComparison.Ordinal)
        || Device.Current.OperatingSystem.StartsWith("Mac", StringComparison.Ordinal);

    public static bool IsScreenHD() => Math.Max(Screen.Width, Screen.Height) > 1000 && Math.Min(Screen.Width, Screen.Height) > 700;

    /// <summary>The device notes the wish; a window does not turn.</summary>
    public static void SwitchAutorotationState(bool state) =>
        AndroidDevice.Current.AllowedOrientations = state ? Orientations.All : Orientations.LandscapeLeft;

    public static float GetiOSVersion() =>
        Device.Current.OperatingSystem.Replace("iPhone OS ", "") is [>= '0' and <= '9' and var digit, ..] ? digit - '0' : -1;

    /// <summary>A camera's tag is its object's name.</summary>
    public static Camera? GetCameraWithTag(string tag) => Camera.All.FirstOrDefault(camera => camera.Object.Name == tag);

    /// <summary>-1 for a perspective or a missing camera.</summary>
    public static float ScreenWorldWidth(Camera? camera)
    {
        if (!camera.Exists())
            Log.Warning("Camera is null");
        return camera is { IsDestroyed: false, Orthographic: true } ? 2 * camera.OrthographicSize * Screen.Width / Screen.Height : -1;
    }

    public static Vector3 TranslatePointerPosition(Camera camera, Vector3 pointer) =>
        camera.ScreenToWorld(pointer.XY(), pointer.Z) with { Z = camera.Transform.Position.Z + 1 };

    public static float Sign(float value, float defaultWhenZero = 1) => value < 0 ? -1 : value > 0 ? 1 : defaultWhenZero;

    public static int BoolToInt(bool value) => value ? 1 : 0;

    public static bool IntToBool(int value) => value != 0;

    /// <summary>Milliseconds since 1970.</summary>
    public static long TimeStamp() => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static long CreateUniqueId() => TimeStamp() + Rng.Range(0, 1_000_000);

    /// <summary>Edges count as inside, and an axis of negative size takes any value.</summary>
    public static bool Contains(Rect rect, Vector3 position) =>
        (rect.Width < 0 || (position.X >= rect.X && position.X <= rect.Max.X))
        && (rect.Height < 0 || (position.Y >= rect.Y && position.Y <= rect.Max.Y));

    /// <summary>Alpha is not written.</summary>
    public static string ColorToString(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{color.R}{separator}{color.G}{separator}{color.B}");

    /// <summary>White for a text that holds no colour.</summary>
    public static Color ColorFromString(string serial) =>
        Array.ConvertAll(serial.Split(separator), part => part.AsFloat()) is [{ } r, { } g, { } b, ..] ? new Color(r, g, b) : Color.White;

    /// <summary>Breaks before the last space that fits, which then starts the next line, or inside a word that is too long.</summary>
    public static string Wrap(string text, int textWidth)
    {
        if (text.Length <= textWidth || textWidth < 1)
            return text;
        var lines = new StringBuilder();
        for (var rest = text.AsSpan(); rest.Length > 0;)
        {
            var length = rest.Length < textWidth ? rest.Length : rest[..textWidth].LastIndexOf(' ') is > 0 and var space ? space : textWidth;
            lines.Append(rest[..length]).Append('\n');
            rest = rest[length..];
        }
        return lines.ToString();
    }

    /// <summary>Texts reach the toolkit already decoded, so there is no mark to strip.</summary>
    public static string StripBOM(string input) => input;

    public static IEnumerator<Wait> WaitForFrames(int waitFrames) => PMUtils.WaitForFrames(waitFrames);

    public static IEnumerator<Wait> WaitForSecondsRealTime(float waitSeconds) => PMUtils.WaitSecondsRealTime(waitSeconds);
}

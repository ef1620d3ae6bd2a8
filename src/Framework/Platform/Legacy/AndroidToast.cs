using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Platform.Legacy;

/// <summary>The system's short notices.</summary>
public static class AndroidToast
{
    public const int LENGTH_SHORT = 0;
    public const int LENGTH_LONG = 1;

    public static void ShowToastNotification(string text, int duration = LENGTH_SHORT) => Toasts.Show(text, duration == LENGTH_LONG);
}

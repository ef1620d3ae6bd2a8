using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

/// <summary>Short notices near the foot of the screen, one after another. They take no input.</summary>
public sealed class Toasts : Component
{
    public const float ShortSeconds = 2;
    public const float LongSeconds = 3.5f;

    private const float FadeSeconds = 0.2f;

    /// <summary>The room left below a toast, for the game's bars and the tutorial's card.</summary>
    private const float Clearance = 145;

    private readonly Queue<(string Text, float Seconds)> waiting = new();
    private readonly List<string> shown = [];

    /// <summary>The text of every toast that was asked for in this run.</summary>
    public static IReadOnlyList<string> Shown => Singleton<Toasts>.Known?.shown ?? [];

    protected override bool RunsWhilePaused => true;

    public static void Show(string text, bool isLong = false)
    {
        var toasts = Singleton<Toasts>.Known ??= SystemScreen.Instance.Object.Add<Toasts>();
        toasts.shown.Add(text);
        toasts.waiting.Enqueue((text, isLong ? LongSeconds : ShortSeconds));
        if (toasts.waiting.Count == 1)
            toasts.StartRoutine(toasts.ShowAll());
    }

    private IEnumerator<Wait> ShowAll()
    {
        for (; waiting.TryPeek(out var toast); waiting.Dequeue())
        {
            var text = FittedText.Create("Text", toast.Text, 900, 130, size: 23, Color.White);
            var label = text.Require<Label>();
            var size = label.Layout.Area.Size + new Vector2(56, 26);
            var view = Widgets.Plate("Toast", size.X, size.Y, Palette.Glass, radius: 26).With(text);
            var plate = view.Require<Sprite>();
            SystemScreen.Instance.Place(view, new Vector2(0, Clearance + (size.Y - Screen.Height) / 2), SystemScreen.ToastZ);

            for (var age = 0f; age < toast.Seconds; age += MathF.Min(Time.RealDelta, 0.1f))
            {
                var alpha = Scalar.Clamp01(MathF.Min(age, toast.Seconds - age) / FadeSeconds);
                (plate.Color, label.Color) = (Palette.Glass.WithAlpha(0.9f * alpha), Color.White.WithAlpha(alpha));
                yield return Wait.Frame;
            }
            view.DestroyNow();
        }
    }
}

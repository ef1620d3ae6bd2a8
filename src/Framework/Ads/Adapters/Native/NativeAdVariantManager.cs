using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Ads.Adapters.Native;

/// <summary>Picks the native ad's layout by the screen's proportions, and shows it. While it is visible it has all input.</summary>
public sealed class NativeAdVariantManager(NativeAdBackgroundSetter background) : Component
{
    private InputCapture? capture;

    public event Action? closeButtonPressedEvent;

    public NativeAdVariant ActiveVariant { get; private set; } = null!;

    public bool isVisible => capture is not null;

    /// <summary>The name of the layout for a screen, and the proportions that it was made for if the screen has them.</summary>
    public static (string Layout, string? Label) LayoutFor(float width, float height) => (width / height) switch
    {
        0.75f => ("iPadTall", "3:4"),
        > 1.2f and < 1.4f => ("iPadWide", "4:3"),
        > 1.7f and < 1.8f => ("iPhone5Wide", "16:9"),
        > 0.5f and < 0.6f => ("iPhone5Tall", "9:16"),
        > 0.6f and < 0.7f => ("iPhoneTall", "2:3"),
        > 1.49f and < 1.51f => ("iPhoneWide", "3:2"),
        _ => (width >= height ? "iPhoneWide" : "iPhoneTall", null),
    };

    public void Initialize()
    {
        Log.Info($"{(float)Screen.Width / Screen.Height}");
        var (layout, label) = LayoutFor(Screen.Width, Screen.Height);
        if (label is not null)
            Log.Info(label);
        ActiveVariant = Object.Require<NativeAdVariant>($"Content/{layout}");
    }

    public void Show()
    {
        _ = SystemScreen.Instance;
        capture ??= Input.Capture();
        background.Object.Active = ActiveVariant.Object.Active = true;
        background.Initialize();
    }

    public void Hide()
    {
        capture?.Dispose();
        capture = null;
        background.Object.Active = ActiveVariant.Object.Active = false;
    }

    public void VariantCloseButtonPressed() => closeButtonPressedEvent?.Invoke();

    protected override void Update()
    {
        if (capture?.Frame is not { } input)
            return;
        if (input.KeyPressed(Key.Back))
            VariantCloseButtonPressed();
        else
            SystemButton.Dispatch(ActiveVariant.Object, input);
    }

    protected override void OnDisable() => capture?.Dispose();
}

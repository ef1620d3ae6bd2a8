/*
 * Simulates an ad whose parts the game places by itself. Callers load it, download the two
 * pictures, register a button and at the end release the ad. Load and RegisterForImpression both
 * follow the network's script for interstitials, as the ad has no format of its own.
 */
using Keltrava.Engine.Theme;
using Keltrava.StandIns.Sdks.Simulation;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Sdks;

/// <summary>An Audience Network native ad: texts and two pictures that the game lays out itself.</summary>
public sealed class NativeAd(string placement)
{
    private const string Network = AudienceNetworkSdk.Name;

    /// <summary>
    /// Painted once and shared by all ads, so an ad may drop its reference but must not destroy the
    /// picture.
    /// </summary>
    private static readonly Texture IconPicture = Painter.Paint(128, 128, p => p
        .Ink(Palette.Orange, Palette.Red).Box(64, 64, 128, 128, 28).Ink(Color.White).Star(64, 60, 42, 20, 4));

    private static readonly Texture CoverPicture = Painter.Paint(640, 336, p => p
        .Ink(Palette.Blue, Palette.Sky).Box(320, 168, 644, 340)
        .Ink(Palette.Gold).Circle(500, 240, 46)
        .Ink(Palette.Slate).Polygon(8, -20, -20, 170, 220, 380, -20).Polygon(8, 230, -20, 390, 160, 580, -20)
        .Ink(Palette.Green).Ellipse(320, -30, 460, 90));

    private Routine? watch;

    public event Action? Loaded;

    /// <summary>The ad could not be loaded or, once on screen, shown.</summary>
    public event Action<string>? Failed;

    public event Action? Impression;
    public event Action? Clicked;

    public string Title => Network;

    public string SocialContext => "模拟原生广告";

    public string CallToAction => "查看详情";

    public Texture? Icon { get; private set; }

    public Texture? Cover { get; private set; }

    /// <summary>
    /// A null error means success. The events are read when the answer comes, so handlers added
    /// after this call are still heard.
    /// </summary>
    public void Load() => SimulatedNetwork.Request(Network, AdFormat.Interstitial, placement, error =>
    {
        if (error is null)
            Loaded?.Invoke();
        else
            Failed?.Invoke(error);
    });

    public void DownloadIcon(Action done) => Download(() => Icon = IconPicture, done);

    public void DownloadCover(Action done) => Download(() => Cover = CoverPicture, done);

    /// <summary>Makes the button the ad's one clickable element; the impression is counted when it comes on screen.</summary>
    public void RegisterForImpression(SceneObject button, Vector2 size)
    {
        // The old button goes at once, before the new one is added, so that a click is not handled
        // by both.
        button.Get<SystemButton>()?.DestroyNow();
        button.Add(new SystemButton(size.X, size.Y, () => Clicked?.Invoke()));
        // The script is read only when the button becomes active, not when it is registered.
        watch = SimulatedNetwork.After(Wait.Until(() => button.ActiveInScene), () =>
        {
            var script = SimulatedNetwork.ScriptFor(Network, AdFormat.Interstitial).Show;
            if (script == ShowAnswer.Error)
                Failed?.Invoke("the ad cannot be shown");
            else
                Impression?.Invoke();
            // A scripted click comes after the impression, as a player must see the ad to click
            // it; an error gives neither.
            if (script == ShowAnswer.Click)
                Clicked?.Invoke();
        });
    }

    /// <summary>Lets go of the pictures, and ends all callbacks.</summary>
    public void Release()
    {
        // Stops the wait for the button. A load still under way is not stopped, but finds no
        // handlers.
        watch?.Stop();
        (Icon, Cover, Loaded, Failed, Impression, Clicked) = (null, null, null, null, null, null);
    }

    /// <summary>
    /// The two actions are joined in order: the picture is stored first, so the caller's action
    /// already finds it in Icon or Cover.
    /// </summary>
    private static void Download(Action store, Action done) => SimulatedNetwork.After(Wait.Frame, store + done);
}

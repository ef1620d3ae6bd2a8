using Keltrava.Engine.Theme;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.StandIns.Sdks.Simulation;

/// <summary>A slot for one banner, which appears as "SimulatedBanner", labelled with its network. A click on it opens the store.</summary>
public sealed class BannerUnit(string network)
{
    private const float ScriptSeconds = 0.5f;

    private Routine? request;
    private SceneObject? view;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;

    /// <summary>The banner has been seen.</summary>
    public event Action? Opened;

    public event Action? Clicked;

    public static Vector2 Small => new(320, 50);

    public static Vector2 Large => new(728, 90);

    public Vector2 Size { get; set; } = new(468, 60);

    /// <summary>Loads a banner in place of the present one. Given an anchor, it appears there as soon as it has loaded.</summary>
    public void Load(string placement = "", BannerAnchor? anchor = null)
    {
        Remove();
        request = SimulatedNetwork.Request(network, AdFormat.Banner, placement, error =>
        {
            if (error is not null)
            {
                LoadFailed?.Invoke(error);
                return;
            }
            if (anchor is { } place)
                Show(place);
            Loaded?.Invoke();
        });
    }

    public void Show(BannerAnchor anchor)
    {
        view?.DestroyNow();
        var shown = view = Creatives.Backdrop("SimulatedBanner", Size.X, Size.Y, network).With(
            Widgets.Icon("Icon", Icons.MoreGames, Size.Y * 0.62f).At((Size.Y * 1.1f - Size.X) / 2, 0),
            Widgets.Text("Network", $"{network} 模拟横幅广告", Size.Y * 0.38f, Color.White, fit: Size.X - Size.Y * 1.4f).At(Size.Y * 0.4f, 0),
            new SystemButton(Size.X, Size.Y, Click) { PressedScale = 1 },
            new TapCatcher());
        var side = new Vector2((int)anchor % 3 - 1, anchor < BannerAnchor.TopLeft ? -1 : 1);
        SystemScreen.Instance.Place(shown, side * (Screen.Size - Size) / 2, SystemScreen.BannerZ);

        var catcher = shown.Require<TapCatcher>();
        catcher.After(Wait.Frame, () => Opened?.Invoke());
        if (SimulatedNetwork.ScriptFor(network, AdFormat.Banner).Show == ShowAnswer.Click)
            catcher.After(Wait.RealSeconds(ScriptSeconds), Click);
    }

    /// <summary>Takes the banner off the screen, and forgets one that is on its way.</summary>
    public void Remove()
    {
        request?.Stop();
        view?.DestroyNow();
        view = null;
    }

    private void Click()
    {
        Clicked?.Invoke();
        Sheet.OpenLink("market://details?id=simulated.ad");
    }

    /// <summary>Takes the presses on the banner away from the game, but not from a card in front of it.</summary>
    private sealed class TapCatcher : Component
    {
        private InputCapture capture = null!;

        protected override void OnEnable() =>
            capture = Input.Capture(position => SystemScreen.OpenCard is null && Object.Get<SystemButton>()?.Covers(position) == true);

        protected override void Update() => SystemButton.Dispatch(Object, capture.Frame);

        protected override void OnDisable() => capture.Dispose();
    }
}

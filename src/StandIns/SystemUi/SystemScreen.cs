using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

/// <summary>The layer that the device draws over the game, with its origin in the middle of the screen. It shows one card at a time.</summary>
public sealed class SystemScreen : Component
{
    /// <summary>Depths, from the back to the front.</summary>
    public const float BannerZ = 50, NativeAdZ = 40, ScrimZ = 30, CardZ = 20, ToastZ = 10;

    private readonly List<Card> cards = [];
    private SceneObject scrim = null!;

    /// <summary>The card that is on the screen, if one is.</summary>
    public static Card? OpenCard => Singleton<SystemScreen>.Known?.Front;

    /// <summary>Made on first use, with the camera that draws <see cref="Layers.System"/>.</summary>
    public static SystemScreen Instance => Singleton<SystemScreen>.Known ?? Create();

    protected override bool RunsWhilePaused => true;

    private Card? Front => cards is [{ IsOpen: true } first, ..] ? first : null;

    internal SceneObject Place(SceneObject view, Vector2 position, float z)
    {
        view.SetParent(Object);
        return view.OnLayer(Layers.System).At(position.WithZ(z));
    }

    internal void Enqueue(Card card)
    {
        cards.Add(card);
        OpenNext();
    }

    internal bool Remove(Card card) => cards.Remove(card);

    internal void OpenNext()
    {
        scrim.Active = cards.Count > 0;
        if (cards is [{ IsOpen: false } next, ..])
            next.Open(this);
    }

    protected override void Update() => Front?.Update();

    private static SystemScreen Create()
    {
        var screen = Singleton<SystemScreen>.Known = new SystemScreen();
        var camera = new Camera { Orthographic = true, Depth = 1000, Layers = LayerMask.Of(Layers.System), ShowsFog = false };
        new SceneObject("SystemUi", screen, new SceneObject("Camera", camera).At(0, 0, -100)).Persistent = true;
        screen.scrim = screen.Place(Widgets.Scrim(), Vector2.Zero, ScrimZ);
        screen.scrim.Active = false;
        return screen;
    }
}

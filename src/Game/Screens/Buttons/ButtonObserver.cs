using Keltrava.Framework.Ui.Touches;
using Keltrava.Game.Presentation.Sound;

namespace Keltrava.Game.Screens.Buttons;

/// <summary>Sits on the interface camera and turns the primary pointer into button events.</summary>
public sealed class ButtonObserver : Component
{
    private readonly List<TouchArea> areas = [];
    private SceneObject? objectTappedOnMouseDown;
    private AudioSource audioSource = null!;

    public static ButtonObserver? Instance
    {
        get
        {
            var observer = Singleton<ButtonObserver>.Find();
            if (observer is null)
                Log.Error("ButtonObserver does not exist!!!");
            return observer;
        }
    }

    /// <summary>The only layer whose objects count as buttons.</summary>
    public int allowedLayer { get; set; }

    public bool isObserverBlocked { get; set; }

    private ButtonScript? PressedButton => objectTappedOnMouseDown.OrNull()?.Get<ButtonScript>();

    /// <summary>Of the touch areas under a screen position, the object with the smallest z.</summary>
    public SceneObject? ObjectAt(Vector2 screenPosition)
    {
        var ray = Object.Require<Camera>().ScreenToRay(screenPosition);
        SceneObject? nearest = null;
        areas.Clear();
        Scene.Collect(areas);
        foreach (var area in areas)
        {
            if (area.IsHitBy(ray) && (nearest is null || area.Transform.Position.Z < nearest.Transform.Position.Z))
                nearest = area.Object;
        }
        return nearest;
    }

    protected override void Start()
    {
        audioSource = Object.Add(new AudioSource { Clip = Resources.Load<AudioClip>("Sounds/click1") });
        PluginManagerFacade.Instance.DisableAllTouchesEvent += Block;
        PluginManagerFacade.Instance.EnableAllTouchesEvent += Unblock;
    }

    protected override void OnDestroy()
    {
        if (PluginManagerFacade.IsNull)
            return;
        PluginManagerFacade.Instance.DisableAllTouchesEvent -= Block;
        PluginManagerFacade.Instance.EnableAllTouchesEvent -= Unblock;
    }

    protected override void Update()
    {
        // The release of a press that is under way will not be seen. Its button may be what blocked the touches as it went down,
        // so it is let go here and not in Block.
        if (isObserverBlocked)
            EndTouch(inside: false);
        if (isObserverBlocked || Input.Touches.Count > 1 || !(Input.PointerPressed || Input.PointerReleased))
            return;

        // A banner or a screen ad leaves the game its touches, except those that land on it.
        var isCovered = DragObserverPMGUI.Instance?.DefaultHitTest(Input.PointerPosition) is not null;
        var hit = isCovered ? null : ObjectAt(Input.PointerPosition);
        if (hit is not null && hit.Layer != allowedLayer)
        {
            PressedButton?.OnTouchUpOutside();
            return;
        }
        if (hit is not null && Input.PointerPressed)
        {
            objectTappedOnMouseDown = hit;
            PressedButton?.OnTouchDown();
        }
        if (hit is null || Input.PointerReleased)
            EndTouch(inside: hit == objectTappedOnMouseDown);
    }

    /// <summary>A release that comes during the pause will not be seen.</summary>
    protected override void OnPause(bool paused) => EndTouch(inside: false);

    private void Block() => isObserverBlocked = true;

    private void Unblock() => isObserverBlocked = false;

    private void EndTouch(bool inside)
    {
        var button = PressedButton;
        objectTappedOnMouseDown = null;
        if (button is null)
            return;
        if (!inside)
        {
            button.OnTouchUpOutside();
            return;
        }
        if (SoundSwitch.IsOn)
            audioSource.Play();
        button.OnTouchUpInside();
    }
}

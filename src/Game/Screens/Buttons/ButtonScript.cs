namespace Keltrava.Game.Screens.Buttons;

/// <summary>A button: it raises its events with its own object and then lets its animation parts give feedback.</summary>
public sealed class ButtonScript : Component
{
    private Vector3 startScale = Vector3.One;

    public event Action<SceneObject>? TouchDown;

    public event Action<SceneObject>? TouchUpOutside;

    public event Action<SceneObject>? TouchUpInside;

    /// <summary>Without parts the button swells while it is pressed.</summary>
    public ButtonAnimationController?[] buttonAnimations { get; set; } = [];

    public void OnTouchDown() => React(TouchDown, static part => part.OnTouchDown(), scale: 1.5f, seconds: 0.1f);

    public void OnTouchUpOutside() => React(TouchUpOutside, static part => part.OnTouchUpOutside(), scale: 1, seconds: 0.5f);

    public void OnTouchUpInside() => React(TouchUpInside, static part => part.OnTouchUpInside(), scale: 1, seconds: 0.5f);

    protected override void Start() => startScale = Transform.LocalScale;

    private void React(Action<SceneObject>? handlers, Action<ButtonAnimationController> animate, float scale, float seconds)
    {
        handlers?.Invoke(Object);
        if (buttonAnimations.Length == 0)
            Tween.Scale(Object, startScale * scale, seconds);
        foreach (var part in buttonAnimations)
        {
            if (part.Exists())
                animate(part);
        }
    }
}

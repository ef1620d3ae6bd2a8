using Keltrava.Game.Screens.Buttons;

namespace Keltrava.Game.Screens.Legacy;

/// <summary>A panel of the earlier menu, with a button at the screen's left edge that leads back to it.</summary>
public abstract class MenuPanel : Component
{
    private const float Margin = 10;

    public MainMenu mainMenu { get; set; } = null!;

    public required ButtonScript backButton { get; init; }

    /// <summary>How much longer than the menu asks the panel stays active.</summary>
    protected virtual float Linger => 0.1f;

    public void Deactivate() => Object.Active = false;

    protected static void AlignLeft(SceneObject target) => Align(target, 0, Margin);

    protected static void AlignRight(SceneObject target) => Align(target, Screen.Width, -Margin);

    protected override void Start()
    {
        backButton.TouchUpInside += _ => CallLater(mainMenu.ShowMainMenu(Object) + Linger, Deactivate);
        AlignLeft(backButton.Object);
    }

    private static void Align(SceneObject target, float screenX, float offset) =>
        target.Transform.Position = target.Transform.Position with { X = Camera.Main!.ScreenToWorld(new Vector2(screenX, 0)).X + offset };
}

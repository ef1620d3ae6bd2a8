/*
 * Leads from the main menu to its panels and back. Bind gives a button its handler, which locks
 * input, activates the panel and plays an animation: a slide for the level list, a turn for the
 * about and options pages. The lock stays until the panel's back button calls ShowMainMenu, which
 * slides both objects and schedules enableUserInteraction.
 */
using Keltrava.Game.Screens.Buttons;

namespace Keltrava.Game.Screens.Legacy;

/// <summary>The earlier main menu, which turns or slides away from the panel that is chosen.</summary>
public sealed class MainMenu : Component
{
    private const float SlideTime = 3;

    public float yDiff { get; set; } = 320;

    public required ButtonScript startGameBS { get; init; }

    public required SceneObject levelSelectGO { get; init; }

    public required ButtonScript aboutBS { get; init; }

    public required SceneObject aboutMenuGO { get; init; }

    public required ButtonScript optionsBS { get; init; }

    public required SceneObject optionsGO { get; init; }

    public ButtonScript? helpBS { get; init; }

    public SceneObject? helpGO { get; init; }

    public bool userIneractionEnabled { get; private set; } = true;

    /// <summary>Brings the menu back, and returns the seconds after which the other panel may be deactivated.</summary>
    public float ShowMainMenu(SceneObject goToHide)
    {
        SlideTo(goToHide, -yDiff);
        SlideTo(Object, 0);
        // Buttons answer again halfway through the three-second slide.
        CallLater(1.5f, enableUserInteraction);
        // MenuPanel adds its Linger to this before it deactivates the panel, which therefore goes
        // off while its slide is still running.
        return 1;
    }

    public void enableUserInteraction() => userIneractionEnabled = true;

    protected override void Start()
    {
        Bind(aboutBS, aboutMenuGO, TurnAway);
        Bind(optionsBS, optionsGO, TurnAway);
        Bind(startGameBS, levelSelectGO, () =>
        {
            SlideTo(Object, yDiff);
            // The panel is put at its starting place on the opposite side before its tween is
            // made, since SlideTo keeps the X and Z it finds and changes Y alone.
            levelSelectGO.Transform.Position = levelSelectGO.Transform.Position with { Y = -yDiff };
            SlideTo(levelSelectGO, 0);
        });
    }

    protected override void Update()
    {
        if (Input.KeyPressed(Key.Back))
            Application.Quit();
    }

    private static void SlideTo(SceneObject panel, float y) => Tween.Move(panel, panel.Transform.Position with { Y = y }, SlideTime);

    private void TurnAway() => Tween.RotateLocal(Object, new Vector3(0, 0, 90), 5);

    private void Bind(ButtonScript button, SceneObject panel, Action animate) => button.TouchUpInside += _ =>
    {
        // Stops a second button from opening another panel while one is open or on its way.
        if (!userIneractionEnabled)
            return;
        userIneractionEnabled = false;
        panel.Active = true;
        animate();
    };
}

using Keltrava.Game.Presentation.Sound;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Buttons.Legacy;

namespace Keltrava.Game.Tests.Menu;

public sealed class ButtonTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly RunDriver run = new(launch: GameModule.Install);
    private readonly SceneObject camera = Ui.Camera();
    private readonly List<string> heard = [];

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, "A down, A inside", true)]
    [InlineData(200, "A down, A outside", false)]
    [InlineData(400, "A down, A outside", false)]
    public void Only_a_release_on_the_pressed_button_clicks(float releaseX, string expected, bool clicks)
    {
        Button("A", 0, 100);
        Button("B", 200, 100);
        Button("Behind A", 0, 101);

        run.Drag(Middle, Middle + new Vector2(releaseX, 0));

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.Equal(clicks, camera.Require<AudioSource>().IsPlaying);
    }

    [Fact]
    public void A_click_is_silent_when_the_sound_is_off_and_a_pinch_is_no_click()
    {
        SoundSwitch.IsOn = false;
        Button("A", 0, 100);

        run.TurnWheel(Middle, 2);
        run.Tap(Middle);

        Assert.Equal(["A down", "A inside"], heard);
        Assert.False(camera.Require<AudioSource>().IsPlaying);
    }

    [Fact]
    public void A_button_that_is_held_as_the_game_goes_to_the_background_is_let_go()
    {
        Button("A", 0, 100);
        run.Press(Middle);

        InputQueue.Current.ReleasePointer();
        run.GoToBackground(1);

        Assert.Equal(["A down", "A outside"], heard);
    }

    [Fact]
    public void A_press_animation_runs_its_full_time_before_the_way_back()
    {
        var button = Button("A", 0, 100);
        var look = button.Object.AddChild("Look");
        var move = new ButtonMoveWhenTouchDown { animationObject = look, displacement = Vector3.UnitY, easeType = Ease.Linear };
        button.buttonAnimations = [null, button.Object.Add(move)];

        run.Tap(Middle);
        run.Run(0.45);
        Assert.InRange(look.Transform.LocalPosition.Y, 0.9f, 1);

        run.Run(0.6);
        Assert.Equal(Vector3.Zero, look.Transform.LocalPosition);
    }

    [Fact]
    public void A_second_press_keeps_the_pressed_look()
    {
        var button = Button("A", 0, 100);
        var pressed = button.Object.AddChild("Pressed").Inactive();
        button.buttonAnimations = [button.Object.Add(new ButtonSpriteChangeWhenTouchDown { pressed = pressed })];

        run.Tap(Middle);
        run.Press(Middle);
        run.Run(0.5);
        Assert.True(pressed.Active);

        run.Release();
        Assert.False(pressed.Active);
    }

    private ButtonScript Button(string name, float x, float z)
    {
        var button = new SceneObject(name, new TouchArea(new Vector2(100))).At(Ui.Centre + new Vector3(x, 0, z))
            .OnLayer(Layers.GUI).Add<ButtonScript>();
        button.TouchDown += go => heard.Add($"{go.Name} down");
        button.TouchUpInside += go => heard.Add($"{go.Name} inside");
        button.TouchUpOutside += go => heard.Add($"{go.Name} outside");
        return button;
    }
}

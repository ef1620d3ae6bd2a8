using Keltrava.Framework.Ui.Animation;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Buttons.Legacy;
using Keltrava.Game.Screens.DailyBonus.Legacy;
using Keltrava.Game.Screens.Legacy;
using Keltrava.Game.Screens.Level.Legacy;
using Keltrava.Game.Screens.Promo.Legacy;
using Keltrava.Game.Screens.TobrinHelper.Legacy;
using Keltrava.Game.Screens.Views.Legacy;

namespace Keltrava.Game.Tests.Menu;

public sealed class LegacyScreenTests
{
    [Fact]
    public void The_weekly_bonus_pays_a_streak_day_by_day_and_starts_over_after_a_gap()
    {
        List<(int Coins, int Character)> paid = [];
        using var game = new GameDriver(RemoteOptions.With("DAILY_BONUS_REWARDS=10,20 DAILY_BONUS_PLACEMENT=2"), open: () =>
        {
            var days = Enumerable.Range(0, 7)
                .Select(i => new SceneObject("Day", new QLMDay { dayIndex = i, collected = new("Collected"), uncollected = new("Uncollected") }));
            var canvas = new SceneObject("Canvas", [.. days]);
            var view = new QLMDailyBonusView { canvas = canvas, dbViewCamera = new SceneObject("Camera").Add<Camera>() };
            _ = new SceneObject("Bonus", canvas, view, new QLMDailyBonus());
            QLMDailyBonus.DailyRewardEvent += (coins, _, _, character) => paid.Add((coins, character));
        });

        foreach (var hoursAway in (int[])[0, 2, 24, 24, 50])
        {
            game.Restart(TimeSpan.FromHours(hoursAway));
            game.RunUntil(() => PluginManager.IsPluginManagerReady, timeout: 5);
            GameOver();
            Assert.Null(Scene.Find("Canvas"));
            GameOver();
        }
        Assert.Equal([(10, -1), (20, -1), (200, 7), (10, -1)], paid);

        game.Run(0.6);
        var today = Scene.Find("Canvas/Day")!.Transform;
        Assert.True(game.TryRunUntil(() => today.LocalScale.X < 0.98f, timeout: 3));
        game.PressBack();
        game.Run(0.6);
        Assert.Null(Scene.Find("Canvas"));
        Assert.Equal(Vector3.One, today.LocalScale);

        static void GameOver() => QLMDailyBonus.InitDailyBonus(QLMDailyBonusPlacement.GameOver, [7], [], []);
    }

    [Fact]
    public void The_scroll_overshoots_settles_and_carries_its_rolls()
    {
        using var run = new RunDriver();
        var top = new SceneObject("Top", new SceneObject("Stripe", new SceneObject("LeftPoint").At(-1, 0), new SceneObject("RightPoint").At(1, 0)));
        foreach (var (side, x) in ((string, int)[])[("Left", -1), ("Right", 1)])
        {
            top.AddChild($"{side}Hotdog", new SceneObject($"{side}PaperParent"));
            top.AddChild($"{side}HotdogStill").At(30 * x, 0);
            top.AddChild($"{side}PointStill").At(27 * x, 0);
        }
        var scroll = new SceneObject("Scroll", top).Add(new MenuScroll { clipping = new SceneObject("Clipping") });

        scroll.OpenScroll();
        run.Run(0.72);
        Assert.Equal(1.1, scroll.rollSize, 0.02);
        run.Run(0.4);
        Assert.Equal(30, top.Child("RightHotdog").Transform.Position.X, 0.01);

        scroll.CloseScroll();
        run.Run(0.4);
        Assert.Equal(-12.15, top.Child("LeftHotdog").Transform.Position.X, 0.01);
        Assert.Equal(0, top.Child("LeftHotdog/LeftPaperParent").Transform.LocalScale.X);
    }

    [Fact]
    public void The_old_menu_opens_its_level_list_which_pages_and_leads_back()
    {
        using var run = new RunDriver();
        Ui.Camera(isMain: true);
        var list = new LevelSelectMenu
        {
            backButton = Button(),
            leftArrow = Button(),
            rightArrow = Button(),
            buttonsParent = new SceneObject("Buttons").At(-240, 0),
            buttonTemplate = new Template(() => Button().Object.With(
                [new SceneObject("level1", new Label()), .. "sb".SelectMany(kind => "123".Select(i => new SceneObject($"{kind}star{i}")))])),
        };
        var panel = new SceneObject("List", list).Inactive();
        var menu = list.mainMenu = new SceneObject("Menu").Add(new Screens.Legacy.MainMenu
        {
            startGameBS = Button(),
            levelSelectGO = panel,
            aboutBS = Button(),
            aboutMenuGO = new SceneObject("About").Inactive(),
            optionsBS = Button(),
            optionsGO = new("Options"),
        });
        run.Step();

        menu.startGameBS.OnTouchUpInside();
        menu.aboutBS.OnTouchUpInside();
        for (var press = 0; press < 5; press++)
            list.rightArrow.OnTouchUpInside();
        run.Run(1.1);
        Assert.Equal((true, false), (panel.Active, menu.aboutMenuGO.Active));
        Assert.Equal((-2340, 0), (list.buttonsParent.Transform.LocalPosition.X, list.rightArrow.Object.Require<Sprite>().Color.A));
        Assert.Equal(0, Scene.Find("level16")!.Transform.Position.X);

        list.backButton.OnTouchUpInside();
        run.Run(1.6);
        Assert.Equal((false, true), (panel.Active, menu.userIneractionEnabled));

        static ButtonScript Button() => new SceneObject("Button", new Sprite()).Add<ButtonScript>();
    }

    [Fact]
    public void The_rainbow_is_spread_over_the_children_by_their_x()
    {
        using var run = new RunDriver();
        var balls = ((int[])[0, 5, 10])
            .Select(x => new SceneObject("Ball", new Sprite { Color = new Color(0, 1, 0, 0.5f) }, new SceneObject("Aura", new Sprite())).At(x, 0));
        var parent = new SceneObject("Rainbow", [.. balls, new ColorHueChanger { speed = 0 }]);

        run.Step();

        Assert.Equal([new(1, 0, 0, 0.5f), new(0, 1, 1, 0.5f), new Color(1, 0, 0, 0.5f)],
            parent.Children.Select(ball => ball.Require<Sprite>().Color));
    }

    [Fact]
    public void The_glyph_table_places_each_character_in_its_cell()
    {
        using var run = new RunDriver();
        List<BitmapGlyph> glyphs = [];

        _ = new SceneObject("Table", new TableScript { bitmapFonts = [glyphs] });

        Assert.Superset(new HashSet<BitmapGlyph> { new('钢', 0, 128, 56), new('Q', 1024, 640, 40), new('7', 448, 768, 50) }, glyphs.ToHashSet());
    }

    [Fact]
    public void The_old_options_flip_their_preferences_and_show_them()
    {
        using var run = new RunDriver();
        Ui.Camera(isMain: true);
        SceneObject[] switches = [Switch(), Switch(), Switch()];
        var options = new SceneObject("Options").Add(new OptionsMenu
        {
            underFingerPreviewSwitchIndicatorGO = switches[0],
            previewSideIndicatorGO = switches[1],
            musicSwitchGO = switches[2],
            gameCenterGO = Switch(),
            optionsLabelGO = new("Title"),
            backButton = Switch().Require<ButtonScript>(),
        });
        run.Step();
        Assert.Equal(["On", "Left", "On"], Texts());

        foreach (var each in switches)
            each.Require<ButtonScript>().OnTouchUpInside();

        Assert.Equal(["Off", "Right", "Off"], Texts());
        Assert.All((string[])["underFingerPreviewIsDisabled", "previewSideIsRight", "isMusicDisabled"],
            key => Assert.Equal(1, Preferences.GetInt(key)));
        Assert.Equal(Ui.Centre.X + Ui.Left + 10, options.optionsLabelGO.Transform.Position.X, 0.01);

        IEnumerable<string> Texts() => switches.Select(each => each.Require<Label>().Text);

        static SceneObject Switch() => new("Switch", new Label(), new ButtonScript());
    }

    [Fact]
    public void Scene_icons_are_registered_in_order_when_their_view_comes_after_the_third_second()
    {
        using var game = GameDriver.InMenu();
        game.Tap("GameModes/NormalMode", leadsTo: "ChooseWorldView");
        Scene.Find("ModeView")!.AddChild("Icons", new SceneObject("Frame"), Icon(7), Icon(3), new InteractiveIconsController());
        game.Run(3.1);
        PMLogger.LogLevel = PMLogLevel.NORMAL;

        game.PressBack(leadsTo: "ModeView");

        Assert.Equal(["3", "7"], game.Logged.Select(line => line.Message.Split("Facade RegisterSceneInteractiveIcon:"))
            .Where(halves => halves.Length == 2).Select(halves => halves[1]));

        static SceneObject Icon(int id) => new("Icon", new GameObjectAnimationPMGUI { sceneIconId = id });
    }

    [Fact]
    public void An_explosion_pushes_the_bodies_within_its_radius_away()
    {
        using var run = new RunDriver();
        _ = new SceneObject("Camera", new Camera { IsMain = true });
        var bodies = ((float[])[-2, 3, 9])
            .Select(x => new SceneObject("Body", new SphereCollider()).At(x, 0, 20).Add(new RigidBody { UsesGravity = false })).ToList();
        new SceneObject("Blast", new ExplotionAtMouseclick { force = 100, radius = 5 }).At(0, 0, 20);
        run.Step();

        run.Tap(Screen.Size / 2);
        run.Run(0.1);

        Assert.Equal([-1, 1, 0], bodies.Select(body => MathF.Sign(body.Velocity.X)));
    }

    [Fact]
    public void The_turning_parts_go_there_and_back()
    {
        using var run = new RunDriver();
        var press = new SceneObject("Button").Rotated(0, 0, 10).Add(new ButtonRotateWhenTouchDown { rotateAngle = new(0, 0, 30) });
        var part = new SceneObject("Part").Rotated(0, 0, 10).Add(new UIViewRotateOnShowHide { toRotation = new(0, 0, 30) });
        run.Step();

        press.OnTouchDown();
        run.Run(0.6);
        Assert.Equal((40, 30), (Angle(press), Angle(part)));

        press.OnTouchUpOutside();
        part.Show();
        run.Run(0.6);
        Assert.Equal((10, 10), (Angle(press), Angle(part)));

        static float Angle(Component of) => MathF.Round(of.Transform.LocalEuler.Z);
    }

    [Fact]
    public void The_score_counts_from_eleven_until_the_game_is_over()
    {
        using var run = new RunDriver();
        var (hero, label) = (new SceneObject("Hero"), new Label());
        var counter = new SceneObject("Score", label).Add(new ScoreCounter(hero));

        Assert.Equal(["Score: 0", "Score: 11"], [ScoreAt(9.9f), ScoreAt(10)]);
        counter.GameOver();
        Assert.Equal("Score: 11", ScoreAt(50));

        string ScoreAt(float x)
        {
            hero.At(x, 0);
            run.Step();
            return label.Text;
        }
    }
}

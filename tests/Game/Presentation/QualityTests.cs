/*
 * Checks how a graphics quality is measured, stored and applied to scenery, water, light, beams
 * and single objects. The stored preference steers most tests: deleting it beforehand makes the
 * level measure its frame rate, while setting it opens the level at a known quality. Later changes
 * go through QualityController. Effects chosen per frame need a step before they are read, whereas
 * scenery visibility is read straight after the change.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Presentation.QualityChanger;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Game.Tests.Presentation;

public class QualityTests
{
    private const int WaterfallLevel = 9;
    private const string Key = QualityController.QualityPrefsName;

    [Theory]
    [InlineData(QualityTestType.StepFpsTest, 40, Quality.Ultra, null)]
    [InlineData(QualityTestType.StepFpsTest, 25, Quality.Low, "Medium")]
    [InlineData(QualityTestType.StepFpsTest, 10, Quality.VeryLow, "Low")]
    [InlineData(QualityTestType.OneFpsTest, 25, Quality.Low, "Medium")]
    public void The_frame_rate_picks_the_quality(QualityTestType test, int fps, Quality expected, string? toasted)
    {
        using var game = GameDriver.InLevel(options: new() { FrameRate = fps }, prepare: () =>
        {
            // Without a stored value the level has to run the test, and the value's return below
            // signals that the test is over.
            Preferences.DeleteKey(Key);
            QualityController.Instance.qualityTestType = test;
        });

        game.RunUntil(() => Preferences.HasKey(Key), timeout: 8);
        game.Run(2);

        Assert.Equal((expected, expected), ((Quality)Preferences.GetInt(Key), SceneQualityController.DeviceQuality));
        // The names shown to the player differ from the enum's: Low is announced as "Medium" and
        // VeryLow as "Low". Ultra brings no message. Only the first line of the toast is compared.
        Assert.Equal(toasted is null ? [] : [$"Graphics quality was set to {toasted}."], Toasts.Shown.Select(text => text.Split('\n')[0]));
    }

    [Fact]
    public void A_test_cut_short_runs_again_and_frozen_time_is_not_measured()
    {
        using var game = GameDriver.InLevel(prepare: () => Preferences.DeleteKey(Key));
        // Changing the level at once interrupts the first measurement, so the result must come
        // from a new one here.
        Scene.Load(LevelsConfiguration.LevelName(2));
        game.Run(1.2);
        Time.Scale = 0;
        game.Run(1);
        // 2.2 s have passed but only 1.2 s of them with time running, so there is no result yet;
        // the 0.5 s after thawing complete it at 1.7 s.
        Assert.False(Preferences.HasKey(Key));

        Time.Scale = 1;
        game.Run(0.5);

        Assert.Equal((int)Quality.Ultra, Preferences.GetInt(Key, -1));
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("FPSChecked:3:") && !entry.Message.Contains("NaN"));
    }

    [Theory]
    [InlineData(WaterfallLevel, Quality.VeryLow, 0, false, false, false, false)]
    [InlineData(WaterfallLevel, Quality.Low, 256, false, false, false, true)]
    [InlineData(WaterfallLevel, Quality.High, 512, true, false, false, true)]
    [InlineData(WaterfallLevel, Quality.Ultra, 1024, true, true, true, false)]
    [InlineData(1, Quality.Ultra, 1024, false, false, true, false)]
    public void A_quality_switches_the_level_s_effects(int level, Quality quality, int mirror, bool fog, bool bloom, bool shadows, bool blob)
    {
        using var game = GameDriver.InLevel(level);
        game.StartRun();

        QualityController.Instance.SetQuality((int)quality);
        game.Step();

        // A level without reflecting water counts as 0, the same as reflection switched off.
        Assert.Equal(mirror, Scene.Find<ReflectingWater>()?.ReflectionSize ?? 0);
        Assert.Equal(fog, Atmosphere.Current.Fog);
        Assert.Equal(bloom, Camera.Main!.Object.Require<Bloom>().Enabled);
        Assert.Equal(shadows, Scene.Find<Light>()!.CastsShadows);
        // The blob shadow stands in for cast shadows at the middle qualities: it is off at Ultra,
        // where the light casts real ones, and at VeryLow, which has neither.
        Assert.Equal(blob, Scene.Find<BlobShadow>()!.Enabled);
    }

    [Fact]
    public void Foam_is_thinned_once_though_a_quality_is_first_tried_and_then_picked()
    {
        using var game = GameDriver.InLevel(WaterfallLevel);
        var foam = Scene.Find("Foam")!.Require<ParticleSystem>();
        var fullRate = foam.EmissionRate;

        QualityController.Instance.SetTempQuality((int)Quality.Low);
        QualityController.Instance.PickedQualityLevel((int)Quality.Low);

        // Trying and then picking the same quality must divide the rate by 10 once; applying it
        // twice would leave a hundredth.
        Assert.Equal(fullRate / 10, foam.EmissionRate, 0.001);
    }

    [Fact]
    public void A_beam_is_detailed_only_within_a_distance_that_the_quality_sets()
    {
        using var game = GameDriver.InLevel(prepare: () => Preferences.SetInt(Key, (int)Quality.VeryLow));
        game.DrawElement(new(-6, 0), new(-3, 4.5f));
        var body = game.Bridge.constraints[0].sprite!.Require<MeshRenderer>("body");
        game.Step();
        var plain = body.Mesh;

        QualityController.Instance.SetQuality((int)Quality.Low);
        game.Step();
        // From the opening camera position the beam is plain at VeryLow but detailed at Low.
        // Moving the camera back to Z = -65 then brings back the very same plain mesh.
        Assert.True(body.Mesh.Indices.Length > 2 * plain.Indices.Length);

        Camera.Main!.Object.At(0, 7, -65);
        game.Step();
        Assert.Same(plain, body.Mesh);
    }

    [Theory]
    [InlineData(1, "Luxuries", true)]
    [InlineData(WaterfallLevel, "low", true)]
    [InlineData(WaterfallLevel, "high", false)]
    [InlineData(17, "Luxuries", true)]
    [InlineData(25, "Smoke", true)]
    [InlineData(33, "Snow", true)]
    [InlineData(33, "Stars", false)]
    public void Scenery_opens_as_the_lowest_quality_has_it_and_follows_a_rise(int level, string name, bool isLuxury)
    {
        using var game = GameDriver.InLevel(level, prepare: () => Preferences.SetInt(Key, (int)Quality.VeryLow));
        // Luxuries are hidden at VeryLow and appear at Ultra; the other rows do the opposite. In
        // the waterfall level the object called "low" is the one seen at Ultra and "high" the one
        // seen at VeryLow, so names do not tell which is which.
        Assert.Equal(!isLuxury, IsShown(Scene.Find("/Environment")!));

        QualityController.Instance.SetQuality((int)Quality.Ultra);
        Assert.Equal(isLuxury, IsShown(Scene.Find("/Environment")!));

        // An inactive parent hides its whole subtree, so a match counts only if each object above
        // it is active too.
        bool IsShown(SceneObject item) => item.Active && (item.Name == name || item.Children.Any(IsShown));
    }

    [Fact]
    public void The_publisher_can_have_every_level_test_the_frame_rate_anew()
    {
        // The flag is the text "True", not a JSON boolean.
        const string Settings = """{"publisher":{"config":{"_RUN_FPS_CHECK_ON_EVERY_SCENE":"True"}}}""";
        using var game = GameDriver.InLevel(options: new() { Settings = Settings });
        Assert.Equal(Quality.High, SceneQualityController.DeviceQuality);

        Scene.Load(LevelsConfiguration.LevelName(2));

        game.RunUntil(() => Preferences.GetInt(Key) == (int)Quality.Ultra, timeout: 3);
    }

    [Fact]
    public void The_information_popup_shows_its_text_and_leaves_after_five_seconds()
    {
        using var game = GameDriver.InLevel();
        // The popup is inactive until shown, so the search has to include inactive objects.
        var popup = Scene.FindAll<QualityInfoViewController>(includeInactive: true).Single();

        UIViewNavigation.Instance.Show(popup, new ViewData { ["Text"] = "Medium" });
        game.Run(4.5);
        Assert.True(popup.IsTopViewController);
        Assert.Equal("Medium", popup.Object.Require<Label>("Content/Text").Text);

        // 6.5 s after the request the five seconds and the hide are over, and the popup has left
        // the stack.
        game.Run(2);
        Assert.False(UIViewNavigation.Instance.IsViewControllerPresentInNavigationStack(popup));
    }

    [Fact]
    public void Objects_fall_back_to_their_cheap_forms()
    {
        using var game = GameDriver.InLevel();
        var (high, low, child) = (new SceneObject("High"), new SceneObject("Low"), new SceneObject("Child"));
        var renderer = new MeshRenderer(Mesh.Cube, new Material());
        var tree = new SceneObject("Tree", renderer, child, new ObjectQuality { high = high, low = low }, new ObjectQualityShowChild());
        // At 30 units from the camera the tree uses the cheap quad, and one unit nearer it uses
        // the cube, so the switch lies between 29 and 30.
        tree.At(Camera.Main!.Transform.Position + Vector3.UnitZ * 30).Add(new DynamicLOD(Mesh.Cube, Mesh.Quad));
        game.Step();
        Assert.Equal((true, true, false, Mesh.Quad), (high.Active, low.Active, child.Active, renderer.Mesh));

        tree.Transform.Position -= Vector3.UnitZ;
        QualityController.Instance.SetQuality((int)Quality.VeryLow);
        game.Step();

        // VeryLow turns off the high object and keeps the low one, and the tree's own renderer
        // gives way to its child. The mesh still changes with distance while the renderer is
        // disabled.
        Assert.Equal((false, true, true, false, Mesh.Cube), (high.Active, low.Active, child.Active, renderer.Enabled, renderer.Mesh));
    }
}

/*
 * Covers the easing equations, the preset animations, the tweens of AnimMaster and the helpers for
 * textures, text, time and camera width. The equations are called directly with worked values.
 * Animations and tweens are started inside a RunDriver, which moves time on, and are judged by
 * where the object stands and by the end events that were heard. Several tests stop the game clock
 * with Time.Scale to show that the motion goes on without it.
 */
using Keltrava.Framework.Ui;
using Keltrava.Framework.Ui.Animation;
using static Keltrava.Framework.Ui.Animation.AnimationDataPMGUI;

namespace Keltrava.Framework.Tests.Ui;

public class AnimationTests
{
    /// <summary>
    /// The arguments are time, start, change and duration; doubling t for a duration of 2 shows
    /// that time is divided by duration. EaseOutInQuad at 0.25 is half of an ease-out at 0.5, so
    /// 0.75 / 2 = 0.375. EaseInExpo ends at 0.999 and not at 1, and a value outside the enum gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(EasePMGUI.EaseOutInQuad, 0.25f, 0.375f)]
    [InlineData(EasePMGUI.EaseInOutQuart, 0.75f, 0.96875f)]
    [InlineData(EasePMGUI.EaseInExpo, 1, 0.999f)]
    [InlineData(EasePMGUI.EaseOutExpo, 0.5f, 0.96972f)]
    [InlineData(EasePMGUI.EaseOutElastic, 0.2f, 1.125f)]
    [InlineData(EasePMGUI.EaseInOutElastic, 0.6f, 1.11746f)]
    [InlineData(EasePMGUI.EaseInOutBack, 0.25f, -0.09968f)]
    [InlineData(EasePMGUI.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData((EasePMGUI)41, 0.5f, 0)]
    public void Easings_follow_their_equations(EasePMGUI ease, float t, float expected) =>
        Assert.Equal(expected, EquationsPMGUI.ChangeFloat(2 * t, 0, 1, 2, ease), 1e-4);

    /// <summary>
    /// Time and duration are both zero, and dividing them would give NaN. The third argument is a
    /// change and not a target, so the end value is 2 + 3 = 5.
    /// </summary>
    [Fact]
    public void A_duration_of_zero_gives_the_end_value() =>
        Assert.All(Enum.GetValues<EasePMGUI>(), ease => Assert.Equal(5, EquationsPMGUI.ChangeFloat(0, 2, 3, 0, ease)));

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0, 2)]
    public void A_preset_plays_there_and_back_while_the_game_clock_stands_still(float seconds, float firstScale)
    {
        using var run = new RunDriver();
        Time.Scale = 0;
        var animation = new SceneObject("Icon").At(7, 0).Add(new GameObjectAnimationPMGUI
        {
            animationTime = seconds,
            animationData =
            [
                new()
                {
                    isUsed = true,
                    positionFromType = PositionType.RelativeVector,
                    positionFrom = new(0, 9, 0),
                    positionToType = PositionType.CurrentPosition,
                },
                new()
                {
                    animationType = AnimationType.Scale,
                    isUsed = true,
                    scaleFromType = ScaleType.RelativeScale,
                    scaleFrom = new(0.5f),
                    scaleTo = new(2),
                },
            ],
        });
        List<(float, Vector3)> ends = [];
        animation.AnimationFinished += a => ends.Add((a.Transform.LocalScale.X, a.Transform.Position));

        animation.Play();
        // No frame has run yet. With a duration of zero, Play has already set the end scale of 2;
        // otherwise the object still stands at the start scale, 0.5 relative to the target 2,
        // which is 1.
        Assert.Equal(firstScale, animation.Transform.LocalScale.X);
        run.Run(1);
        animation.PlayReverse();
        run.Run(1);

        // The relative start is the object's own position plus the vector, (7, 0, 0) + (0, 9, 0),
        // and the reverse play ends there. Each play raises the event once, after the last values
        // are set.
        Assert.Equal([(2, new(7, 0, 0)), (1, new(7, 9, 0))], ends);
    }

    /// <summary>
    /// The first entry is the move and the second the scale, whatever animationType says. Hence
    /// positionTo of the first is applied although it names Scale, and the unused second leaves the
    /// scale alone while GetScaleTo still reads it. Rotate has to answer false on a list of two
    /// entries.
    /// </summary>
    [Fact]
    public void A_preset_is_known_by_its_place_and_not_by_the_kind_that_it_names()
    {
        using var run = new RunDriver();
        var animation = new SceneObject("Icon").Add(new GameObjectAnimationPMGUI
        {
            animationData =
            [
                new() { animationType = AnimationType.Scale, isUsed = true, positionTo = new(5, 0, 0) },
                new() { animationType = AnimationType.Move, scaleTo = new(3) },
            ],
        });

        animation.SetLastFrame();

        Assert.Equal((true, false, false), (animation.IsTypeDefined(AnimationType.Move),
            animation.IsTypeDefined(AnimationType.Scale), animation.IsTypeDefined(AnimationType.Rotate)));
        Assert.Equal((new Vector3(5, 0, 0), Vector3.One), (animation.Transform.LocalPosition, animation.Transform.LocalScale));
        Assert.Equal(new Vector3(3), animation.GetScaleTo());
    }

    [Fact]
    public void Each_timed_tween_ends_with_exactly_one_event()
    {
        using var run = new RunDriver();
        List<string> ends = [];
        AnimMaster.stopAnimationEvent += id => ends.Add($"{id} done");
        AnimMaster.interruptAnimationEvent += id => ends.Add($"{id} stopped");
        AnimMaster.animatedObjectIsNullEvent += id => ends.Add($"{id} gone");
        var (kept, doomed) = (new SceneObject("Kept"), new SceneObject("Doomed"));

        // The ids in the events follow the order of these four calls, 1 to 4. The tween without
        // duration must report its end too.
        AnimMaster.ScaleTo(kept, new(2), 0);
        AnimMaster.CurveMove(kept, new(10, 0, 0), 1, 2, new(0, 5, 0));
        var stopped = AnimMaster.ScaleTo(kept, new(4), 1);
        AnimMaster.MoveTo(doomed, Vector3.One, 1);
        run.Run(0.5);
        // Halfway through the second the curve has covered 5 of 10 and stands at its full height
        // of 2. The last vector gives just the direction of the bulge, so its length of 5 does not
        // count.
        Assert.Equal(0, Vector3.Distance(new(5, 2, 0), kept.Transform.Position), 1e-3);
        AnimMaster.StopCoroutine(stopped);
        doomed.Destroy();
        run.Run(1);

        Assert.Equal(["1 done", "3 stopped", "4 gone", "2 done"], ends);
        // The second scaling went from 2 towards 4 and was stopped halfway, and the object must
        // keep the 3 it had reached.
        Assert.Equal(3, kept.Transform.LocalScale.X, 1e-3);
    }

    [Fact]
    public void A_paused_move_stands_still_first_and_a_turn_about_a_point_makes_up_its_whole_angle()
    {
        using var run = new RunDriver();
        var (moved, turned) = (new SceneObject("Moved"), new SceneObject("Turned").At(3, 0));

        // The wait is part of the time: 2 - 1 leaves one second of motion, so at 1.5 the object is
        // halfway, and it must have arrived at 2.5 although the game clock was stopped.
        AnimMaster.MoveTo(moved, new(10, 0, 0), time: 2, wait: 1, waitOnStart: true);
        run.Run(1.5);
        Time.Scale = 0;
        AnimMaster.RotateTowardsToPoint(turned, Vector3.UnitZ, new(1, 0, 0), 90, 0.25f);

        Assert.Equal(5, moved.Transform.Position.X, 0.4);
        run.Run(1);
        Assert.Equal(10, moved.Transform.Position.X);
        // The object starts 2 to the right of the point (1, 0, 0), so a quarter turn puts it 2
        // above it. Angles added frame by frame must come to exactly 90 for this to hold.
        Assert.Equal(0, Vector3.Distance(new(1, 2, 0), turned.Transform.Position), 1e-3);
    }

    [Fact]
    public void A_resized_texture_is_blended_between_its_pixels_and_opaque()
    {
        var source = Texture.Generate(2, 2, uv => new Color(uv.X > 0.5f ? 1 : 0, uv.Y > 0.5f ? 1 : 0, 0).WithAlpha(0.5f));

        var resized = UtilPMGUI.ResizeTexture(source, 4, 4);

        // Target pixel x samples the source at x / 2: 0 and 2 fall on source pixels, 1 lies midway
        // between red 0 and 1, and 3 is held at the last pixel. The source is half transparent, so
        // the alpha of 1 comes from the resizing.
        Assert.Equal(source.PixelAt(0, 0).WithAlpha(1), resized.PixelAt(0, 0));
        Assert.Equal(source.PixelAt(1, 0).WithAlpha(1), resized.PixelAt(3, 0));
        Assert.Equal(source.PixelAt(1, 1).WithAlpha(1), resized.PixelAt(2, 2));
        Assert.Equal(0.5f, resized.PixelAt(1, 0).R, 0.01);
    }

    /// <summary>
    /// A line break goes before the space, which then opens the next line and counts towards its
    /// width, as in " bcd". A word that is too long is cut at the width. Wrapped text ends with a
    /// line break, while text that fits comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("one two six", 8, "one two\n six\n")]
    [InlineData("abcdefghij", 4, "abcd\nefgh\nij\n")]
    [InlineData("a bcdefg", 4, "a\n bcd\nefg\n")]
    [InlineData("four", 4, "four")]
    public void Wrapping_ends_also_on_a_word_longer_than_the_line(string text, int width, string expected) =>
        Assert.Equal(expected, UtilPMGUI.Wrap(text, width));

    [Fact]
    public void The_time_stamp_does_not_overflow_and_a_missing_camera_does_not_throw()
    {
        using var run = new RunDriver();

        // Milliseconds since 1970 are far beyond the range of an int. No frame has run, so the
        // stamp must equal the start time to the millisecond.
        Assert.Equal(run.App.Options.StartTime.ToUnixTimeMilliseconds(), UtilPMGUI.TimeStamp());
        Assert.Equal(-1, UtilPMGUI.ScreenWorldWidth(null));
    }
}

/*
 * Builds all the level buttons once in OnCreate, side by side in pages under one parent, and turns
 * pages by moving that parent. The current page is not stored but worked out from the parent's X,
 * so moving the parent elsewhere changes what the arrows do. Pages run from 0 down to -3, which is
 * why the left arrow adds 1 and the right one subtracts it. Availability and stars are read while
 * building and are not refreshed later.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Legacy;

/// <summary>The level list of the earlier menu: twenty levels in pages of five.</summary>
public sealed class LevelSelectMenu : MenuPanel
{
    private const int Levels = 20;
    private const int PageLength = 5;
    /// <summary>
    /// Follows from 20 levels in pages of 5: four pages, numbered 0, -1, -2 and -3. It has to
    /// change along with either of those numbers.
    /// </summary>
    private const int LastPage = -3;
    private const float PageStep = 700;
    private const float RowStep = 33;

    /// <summary>A button with the label "level1", the stars "sstar1" to "sstar3" and their slots "bstar1" to "bstar3".</summary>
    public required Template buttonTemplate { get; init; }

    public required SceneObject buttonsParent { get; init; }

    public required ButtonScript leftArrow { get; init; }

    public required ButtonScript rightArrow { get; init; }

    /// <summary>
    /// The panel goes off as soon as the time returned by ShowMainMenu has passed.
    /// </summary>
    protected override float Linger => 0;

    /// <summary>0 for the first page, counting down.</summary>
    private int Page => (int)((buttonsParent.Transform.LocalPosition.X - PageStep / 2) / PageStep);

    protected override void OnCreate()
    {
        for (var level = 1; level <= Levels; level++)
            AddButton(level);
        leftArrow.TouchUpInside += _ => TurnTo(Page + 1);
        rightArrow.TouchUpInside += _ => TurnTo(Page - 1);
    }

    private static void Fade(ButtonScript arrow, bool visible)
    {
        var look = arrow.Object.Require<Renderer>();
        Tween.Value(arrow.Object, "alpha", look.Color.A, visible ? 1 : 0, 1, alpha => look.Color = look.Color.WithAlpha(alpha));
    }

    private void AddButton(int level)
    {
        // Level 7 gives page 1 and row 1, so it sits at X 940 and Y 167.
        var (page, row) = Math.DivRem(level - 1, PageLength);
        var button = buttonTemplate.Create(buttonsParent).At(240 + page * PageStep, 200 - row * RowStep);
        var label = button.Require<Label>("level1");
        (label.Object.Name, label.Text) = ($"level{level}", $"关卡{level}");

        var available = ProgressController.IsLevelAvailable(level, GameModeHelper.currentMode);
        var stars = available ? ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(level, GameModeHelper.currentMode) : 0;
        for (var star = 1; star <= 3; star++)
        {
            button.Child($"sstar{star}").Active = star <= stars;
            // Empty slots appear once the level has at least one star; a level with none shows
            // neither stars nor slots.
            button.Child($"bstar{star}").Active = stars > 0 && star > stars;
        }
        // A locked level is greyed and returns before OnTap, so it has no tap handler.
        if (!available)
        {
            label.Color = new Color(0.3f, 0.3f, 0.3f, 0.3f);
            return;
        }
        button.OnTap(() =>
        {
            Log.Info($"Load level {level}");
            GameState.LoadLevel(level);
        });
    }

    private void TurnTo(int page)
    {
        // The arrows stay connected when faded out, so a press past either end has to be stopped
        // here.
        if (page is > 0 or < LastPage)
            return;
        Log.Info($"{Page}");
        // Must agree with Page, which reads the position back. Page -1 puts X at -940, and (-940 -
        // 350) / 700 is about -1.84, which the cast cuts to -1.
        buttonsParent.At(buttonsParent.Transform.LocalPosition with { X = PageStep * page - 240 });
        Fade(leftArrow, visible: page < 0);
        Fade(rightArrow, visible: page > LastPage);
    }
}

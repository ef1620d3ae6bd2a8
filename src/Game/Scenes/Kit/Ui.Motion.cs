using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Scenes.Kit;

// An object that is first activated while its view is up stays at its hidden placement: give the motion to a parent that is always active.
public static partial class Ui
{
    private const float ComingTime = 0.26f;
    private const float GoingTime = 0.13f;

    /// <summary>The object slides in from this far off when its view comes, and back when it goes.</summary>
    public static SceneObject SlidesFrom(this SceneObject target, float x, float y, float delay = 0) =>
        target.Moves(new UIViewMoveOnShowHide { displacement = new Vector3(x, y, 0) }, Ease.OutCubic, delay);

    /// <summary>The object springs up from nothing when its view comes, and shrinks away when it goes.</summary>
    public static SceneObject Pops(this SceneObject target, float delay = 0) => target.Moves(new UIViewScaleOnShowHide(), Ease.OutBack, delay);

    /// <summary>The object's own renderer fades in and out with its view.</summary>
    public static SceneObject Fades(this SceneObject target) => target.Moves(new UIViewFadeOnShowHide(), Ease.OutCubic, delay: 0);

    private static SceneObject Moves(this SceneObject target, UIViewActionOnShowHide part, Ease ease, float delay)
    {
        (part.showAnimationTime, part.showEaseType, part.showAnimationDelay) = (ComingTime, ease, delay);
        (part.hideAnimationTime, part.hideEaseType) = (GoingTime, Ease.InQuad);
        return target.With(part);
    }
}

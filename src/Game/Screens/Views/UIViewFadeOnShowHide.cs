/*
 * Supplies the renderer's alpha as the value that the base class tweens between the authored alpha
 * and toAlpha.
 */
namespace Keltrava.Game.Screens.Views;

/// <summary>Fades its object's renderer in and out.</summary>
public sealed class UIViewFadeOnShowHide : UIViewTweenOnShowHide<float>
{
    public float toAlpha { get; set; }

    protected override float Current
    {
        get => Renderer.Color.A;
        set => Renderer.Color = Renderer.Color.WithAlpha(value);
    }

    private Renderer Renderer => field ??= Object.Require<Renderer>();

    protected override float Other(float authored) => toAlpha;

    /// <summary>
    /// Starts from the present alpha instead of from, so a show during a hide continues without a
    /// jump.
    /// </summary>
    protected override void Animate(float from, float to, float seconds, Ease ease, float delay) =>
        Tween.Value(Object, "alpha", Current, to, seconds, alpha => Current = alpha, ease, delay);
}

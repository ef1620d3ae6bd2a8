/*
 * Lists the easing curves that a preset or an animation container can name.
 */
namespace Keltrava.Framework.Ui.Animation;

/// <summary>The toolkit's easings. Presets store the numbers, so the order is fixed.</summary>
public enum EasePMGUI
{
    /// <summary>
    /// Linear is 0, and each family then takes four numbers in the order in, out, in-out, out-in.
    /// EaseOutExpo is thus 22, and a new easing can only follow EaseOutInBounce, 40.
    /// </summary>
    Linear,
    EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseOutInQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic, EaseOutInCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart, EaseOutInQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint, EaseOutInQuint,
    EaseInSine, EaseOutSine, EaseInOutSine, EaseOutInSine,
    EaseInExpo, EaseOutExpo, EaseInOutExpo, EaseOutInExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc, EaseOutInCirc,
    EaseInElastic, EaseOutElastic, EaseInOutElastic, EaseOutInElastic,
    EaseInBack, EaseOutBack, EaseInOutBack, EaseOutInBack,
    EaseInBounce, EaseOutBounce, EaseInOutBounce, EaseOutInBounce,
}

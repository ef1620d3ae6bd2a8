/*
 * Gives each easing curve a method of its own, for callers that want a fixed curve instead of
 * passing an EasePMGUI value. Each method forwards to ChangeFloat, which returns b plus c times
 * the share that Share works out from t / d. No state is kept, so calls may come in any order and
 * equal arguments give equal results. ChangeFloat does not clamp t / d, so a time outside 0 to d
 * reaches the curve as it is.
 */
namespace Keltrava.Framework.Ui.Animation;

public static partial class EquationsPMGUI
{
    /// <summary>
    /// With t 0.5, b 10, c 20 and d 2 the share is 0.25 and the result 15. The share is not
    /// clamped, so t 3 runs on to 40, while a d of zero or less gives 30 at once.
    /// </summary>
    public static float EaseNone(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.Linear);
    public static float EaseInQuad(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInQuad);
    public static float EaseOutQuad(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutQuad);
    public static float EaseInOutQuad(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutQuad);
    /// <summary>
    /// Share splits the time at one half and runs a whole curve in each part. A quarter of the way,
    /// Out at 0.5 gives 0.75, halved to 0.375; at three quarters, In at 0.5 gives 0.25, which makes
    /// 0.5 + 0.125 = 0.625.
    /// </summary>
    public static float EaseOutInQuad(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInQuad);
    public static float EaseInCubic(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInCubic);
    /// <summary>
    /// Share finds the curve by number, so the order of EasePMGUI matters: a value of 6 becomes 5,
    /// which divides by 4 into family 1, InCubic, and form 1, Out.
    /// </summary>
    public static float EaseOutCubic(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutCubic);
    public static float EaseInOutCubic(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutCubic);
    public static float EaseOutInCubic(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInCubic);
    public static float EaseInQuart(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInQuart);
    public static float EaseOutQuart(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutQuart);
    public static float EaseInOutQuart(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutQuart);
    public static float EaseOutInQuart(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInQuart);
    public static float EaseInQuint(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInQuint);
    public static float EaseOutQuint(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutQuint);
    public static float EaseInOutQuint(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutQuint);
    public static float EaseOutInQuint(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInQuint);
    public static float EaseInSine(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInSine);
    public static float EaseOutSine(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutSine);
    public static float EaseInOutSine(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutSine);
    public static float EaseOutInSine(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInSine);
    /// <summary>
    /// Once t is above 0, Share takes 0.001 off the curve, so halfway 0.03125 becomes 0.03025.
    /// </summary>
    public static float EaseInExpo(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInExpo);
    /// <summary>
    /// Only between the two ends does Share multiply by 1.001, which lifts 0.96875 at halfway to
    /// about 0.9697.
    /// </summary>
    public static float EaseOutExpo(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutExpo);
    public static float EaseInOutExpo(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutExpo);
    /// <summary>
    /// Share calls itself for each half, so the first gets the correction of Out and the second
    /// that of In, both then halved.
    /// </summary>
    public static float EaseOutInExpo(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInExpo);
    public static float EaseInCirc(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInCirc);
    public static float EaseOutCirc(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutCirc);
    public static float EaseInOutCirc(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutCirc);
    public static float EaseOutInCirc(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInCirc);
    /// <summary>
    /// The elastic and back curves swing outside the range from b to b + c on their way, so the
    /// receiver must cope with such values.
    /// </summary>
    public static float EaseInElastic(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInElastic);
    public static float EaseOutElastic(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutElastic);
    public static float EaseInOutElastic(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutElastic);
    public static float EaseOutInElastic(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInElastic);
    public static float EaseInBack(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInBack);
    public static float EaseOutBack(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutBack);
    public static float EaseInOutBack(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutBack);
    public static float EaseOutInBack(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInBack);
    public static float EaseInBounce(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInBounce);
    public static float EaseOutBounce(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutBounce);
    public static float EaseInOutBounce(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseInOutBounce);
    public static float EaseOutInBounce(float t, float b, float c, float d) => ChangeFloat(t, b, c, d, EasePMGUI.EaseOutInBounce);
}

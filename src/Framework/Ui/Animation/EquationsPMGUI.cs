namespace Keltrava.Framework.Ui.Animation;

/// <summary>
/// The toolkit's easing equations, over the engine's curves. In all of them t is the elapsed time, b the start value,
/// c the change and d the duration; a duration of zero gives the end value.
/// </summary>
public static partial class EquationsPMGUI
{
    private static readonly Ease[] Families =
    [
        Ease.InQuad, Ease.InCubic, Ease.InQuart, Ease.InQuint, Ease.InSine,
        Ease.InExpo, Ease.InCirc, Ease.InElastic, Ease.InBack, Ease.InBounce,
    ];

    private enum Form { In, Out, InOut, OutIn }

    /// <summary>0 for a value that names no easing.</summary>
    public static float ChangeFloat(float t, float b, float c, float d, EasePMGUI ease) =>
        ease is < EasePMGUI.Linear or > EasePMGUI.EaseOutInBounce ? 0 : b + c * (d > 0 ? Share(ease, t / d) : 1);

    public static Vector3 ChangeVector(float t, Vector3 b, Vector3 c, float d, EasePMGUI ease) =>
        new(ChangeFloat(t, b.X, c.X, d, ease), ChangeFloat(t, b.Y, c.Y, d, ease), ChangeFloat(t, b.Z, c.Z, d, ease));

    /// <summary><paramref name="c2"/> is the change of each channel, not the end colour.</summary>
    public static Color ChangeColor(float t, Color c1, Color c2, float d, EasePMGUI ease) => new(
        ChangeFloat(t, c1.R, c2.R, d, ease), ChangeFloat(t, c1.G, c2.G, d, ease),
        ChangeFloat(t, c1.B, c2.B, d, ease), ChangeFloat(t, c1.A, c2.A, d, ease));

    private static float Share(EasePMGUI ease, float t)
    {
        if (ease == EasePMGUI.Linear)
            return t;
        var (family, form) = Math.DivRem((int)ease - 1, 4);
        return Share(Families[family], (Form)form, t);
    }

    private static float Share(Ease family, Form form, float t)
    {
        if (form == Form.OutIn)
            return t < 0.5f ? Share(family, Form.Out, 2 * t) / 2 : 0.5f + Share(family, Form.In, 2 * t - 1) / 2;

        var share = (family + (int)form).Apply(t);
        if (family != Ease.InExpo || t <= 0 || (t >= 1 && form != Form.In))
            return share;

        // The plain exponential curves miss one end by a thousandth; these are shifted to meet it.
        return form switch
        {
            Form.In => share - 0.001f,
            Form.Out => share * 1.001f,
            _ => t < 0.5f ? share - 0.0005f : share * 1.0005f,
        };
    }
}

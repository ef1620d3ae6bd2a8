/*
 * Colours each child by its horizontal place and moves all the hues on together. Start takes the
 * brightness, saturation and alpha values from the first child and its aura, and Update then
 * changes nothing but the hue. Children are read once, so one added later stays uncoloured.
 */
namespace Keltrava.Game.Screens.Legacy;

/// <summary>Runs a rainbow through its children, each of which has an aura as its first child.</summary>
public sealed class ColorHueChanger : Component
{
    private (Renderer Ball, Renderer Aura, float HueOffset)[] balls = [];
    private float colorHUE;
    private float colorSaturation;
    private float colorBrightness;
    private float ballAlpha;
    private float auraAlpha;

    /// <summary>Turns of the hue in a second.</summary>
    public float speed { get; set; } = 1;

    protected override void Start()
    {
        // Without children Max and balls[0] would throw; balls stays empty and Update has nothing
        // to colour.
        if (Object.Children.Count == 0)
            return;
        var xs = Object.Children.Select(child => child.Transform.Position.X).ToList();
        // The limits are given as largest to smallest, so the rightmost child gets offset 0 and
        // the leftmost 1.
        balls =
        [
            .. Object.Children.Zip(xs, (child, x) =>
                (child.Require<Renderer>(), child.Children[0].Require<Renderer>(), Scalar.InverseLerp(xs.Max(), xs.Min(), x))),
        ];
        var first = balls[0].Ball.Color;
        colorBrightness = MathF.Max(first.R, MathF.Max(first.G, first.B));
        // Equals 1 - min / max of the channels: 0.8 and 0.2 give 0.75.
        colorSaturation = Scalar.InverseLerp(colorBrightness, 0, MathF.Min(first.R, MathF.Min(first.G, first.B)));
        (ballAlpha, auraAlpha) = (first.A, balls[0].Aura.Color.A);
    }

    protected override void Update()
    {
        colorHUE += Time.Delta * speed;
        if (colorHUE > 1)
            colorHUE = 0;
        foreach (var (ball, aura, hueOffset) in balls)
        {
            var sixths = (colorHUE + hueOffset) * 6;
            var color = new Color(Channel(sixths + 5), Channel(sixths + 3), Channel(sixths + 1));
            (ball.Color, aura.Color) = (color.WithAlpha(ballAlpha), color.WithAlpha(auraAlpha));
        }
    }

    private float Channel(float sixths)
    {
        // One channel of a colour wheel cut in six. At hue 0 red gets 5, which clamps to 0 and
        // gives full brightness, while green gets 3 and blue 1, which both give 1 and so the
        // darkest value: pure red.
        var turn = Scalar.Repeat(sixths, 6);
        return colorBrightness * (1 - colorSaturation * Scalar.Clamp01(MathF.Min(turn, 4 - turn)));
    }
}

using Keltrava.Engine.Theme;
using Keltrava.Game.Screens.Buttons;

namespace Keltrava.Game.Scenes.Kit;

public static partial class Ui
{
    private static readonly Texture ShineStripe = Texture.Generate(128, 32, uv =>
        Color.White.WithAlpha(0.55f * Scalar.Clamp01(1 - MathF.Abs(uv.X - 0.25f - (uv.Y - 0.5f) * 0.08f) / 0.07f)), repeats: true);

    /// <summary>A button with the children "Icon" and "Label", where it has them.</summary>
    public static SceneObject Button(string name, Texture? icon, string? text, Color color, float width = 260, float height = 72) =>
        Widgets.ButtonFace(name, width, height, color, icon, text).Pressable(width, height);

    public static SceneObject RoundButton(string name, Texture icon, Color color, float size = 72) =>
        Widgets.ButtonFace(name, size, size + 5, color, icon, radius: size / 2).Pressable(size, size + 5);

    public static SceneObject OkButton(string name = "Ok") => Button(name, Icons.Check, "确定", Palette.Green);

    /// <summary>The cross on the top right corner of a popup of this size.</summary>
    public static SceneObject CloseButton(Vector2 popupSize, string name = "Back") =>
        RoundButton(name, Icons.Close, Palette.Red, 60).At(popupSize.X / 2 - 14, popupSize.Y / 2 - 14, -1);

    /// <summary>Makes any look a button that dips when it is pressed. Call it before <see cref="Pops"/>.</summary>
    public static SceneObject Pressable(this SceneObject look, float width, float height)
    {
        var dip = new ButtonScaleWhenTouchDown
        {
            scaleMultiplier = 1 - MathF.Min(0.1f, 14 / width),
            touchDownAnimationTime = 0.06f,
            touchUpAnimationTime = 0.16f,
            easeType = Ease.OutBack,
        };
        return look.With(new TouchArea(new Vector2(width, height)), new ButtonScript { buttonAnimations = [dip] }, dip);
    }

    /// <summary>The child "Shine" for a button of this size; it sweeps once its effect is started.</summary>
    public static SceneObject Shine(float width, float height, bool isHint = false) => new("Shine",
        new Sprite
        {
            Texture = ShineStripe,
            Uv = new Rect(ButtonShineEffect.clearPosition, 0.05f, 0.5f, 0.9f),
            Size = new Vector2(width, height),
            CornerRadius = MathF.Min(height * 0.28f, 22),
        },
        new ButtonShineEffect { isHint = isHint });
}

using Keltrava.Game.Screens.Buttons;

namespace Keltrava.Game.Screens.Views;

/// <summary>Small things that views do to their controls.</summary>
public static class ViewParts
{
    /// <summary>Calls a handler when this button is tapped.</summary>
    public static SceneObject OnTap(this SceneObject button, Action handler)
    {
        button.Require<ButtonScript>().TouchUpInside += _ => handler();
        return button;
    }

    /// <summary>Animates a control onto the screen or off it, by its own show-hide part.</summary>
    public static void Reveal(this SceneObject control, bool shown)
    {
        var part = control.Require<UIViewActionOnShowHide>();
        if (shown)
            part.Show();
        else
            part.Hide();
    }

    /// <summary>Activates the first of two children when the condition holds, and the second when not.</summary>
    public static void ShowEither(this SceneObject parent, bool condition, string first, string second) =>
        (parent.Child(first).Active, parent.Child(second).Active) = (condition, !condition);

    /// <summary>Swells an object from its resting scale and back, until the tween is stopped or replaced.</summary>
    public static Tween Pulse(this SceneObject target, Vector3 restingScale, float factor, float seconds = 0.5f)
    {
        target.Transform.LocalScale = restingScale;
        var pulse = Tween.Scale(target, restingScale * factor, seconds, Ease.Linear);
        pulse.Loop = TweenLoop.PingPong;
        return pulse;
    }

    /// <summary>Sets the alpha of everything that these renderers draw.</summary>
    public static void SetAlpha(this List<Renderer> renderers, float alpha)
    {
        foreach (var renderer in renderers)
            renderer.Color = renderer.Color.WithAlpha(alpha);
    }
}

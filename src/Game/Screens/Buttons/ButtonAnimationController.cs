namespace Keltrava.Game.Screens.Buttons;

/// <summary>A part that gives a button its feedback.</summary>
public class ButtonAnimationController : Component
{
    public virtual void OnTouchDown()
    {
    }

    public virtual void OnTouchUpOutside()
    {
    }

    public virtual void OnTouchUpInside()
    {
    }
}

namespace Keltrava.Game.Screens.Buttons;

/// <summary>Keeps a button still, in place of the default feedback.</summary>
public sealed class ButtonNoAnimWhenTouchDown : ButtonAnimationController;

namespace Keltrava.Game.Screens.Buttons.Legacy;

/// <summary>Keeps a button still, in place of the default feedback.</summary>
public sealed class ButtonNoAnimWhenTouchDown : ButtonAnimationController;

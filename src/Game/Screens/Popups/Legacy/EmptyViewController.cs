using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Popups.Legacy;

/// <summary>A view with no behaviour of its own.</summary>
public sealed class EmptyViewController : UIViewController;

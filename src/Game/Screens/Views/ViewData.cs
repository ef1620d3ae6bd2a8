namespace Keltrava.Game.Screens.Views;

/// <summary>What a view is told when it is shown, covered or hidden. The keys belong to the receiving view.</summary>
public sealed class ViewData : Dictionary<string, object?>;

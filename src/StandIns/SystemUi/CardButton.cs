namespace Keltrava.StandIns.SystemUi;

/// <summary>A button at the foot of a card. A tap closes the card and then runs <paramref name="Tapped"/>.</summary>
public sealed record CardButton(string Name, string Text, Color Color, Action? Tapped = null);

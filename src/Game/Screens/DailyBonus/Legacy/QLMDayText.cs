namespace Keltrava.Game.Screens.DailyBonus.Legacy;

/// <summary>A number on a day's panel, written into its object's label.</summary>
public abstract class QLMDayText : Component
{
    public string prefix { get; init; } = "";

    public string suffix { get; init; } = "";

    internal void Show(int number) => Object.Require<Label>().Text = $"{prefix}{number}{suffix}";
}

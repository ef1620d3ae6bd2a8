namespace Keltrava.Engine.Controls;

/// <summary>One finger in one frame, in logical pixels. <paramref name="TapCount"/> is 2 for the second tap of a double tap.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta, int TapCount = 1)
{
    /// <summary>One of the two fingers of the wheel's pinch, which land where the player did not press.</summary>
    public bool IsFromWheel { get; init; }
}

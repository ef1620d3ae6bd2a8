namespace Keltrava.Engine.Controls;

/// <summary>One finger in one frame, in logical pixels. <paramref name="TapCount"/> is 2 for the second tap of a double tap.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta, int TapCount = 1);

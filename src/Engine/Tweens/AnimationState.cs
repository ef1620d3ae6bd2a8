namespace Keltrava.Engine.Tweens;

/// <summary>A looping movement of <paramref name="Seconds"/>; <paramref name="Pose"/> is given the share of the loop that has passed.</summary>
public sealed record AnimationState(string Name, float Seconds, Action<float> Pose);

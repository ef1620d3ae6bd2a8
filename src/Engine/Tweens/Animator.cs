namespace Keltrava.Engine.Tweens;

/// <summary>Plays the first of its states whose flag is set, or its first state while none is.</summary>
public sealed class Animator(params AnimationState[] states) : Component
{
    private readonly bool[] flags = new bool[states.Length];

    public float Speed { get; set; } = 1;

    /// <summary>The share of the loop that has passed, in [0, 1).</summary>
    public float Progress { get; set; }

    public AnimationState Current => states[Math.Max(0, Array.IndexOf(flags, true))];

    /// <summary>Sets the flag of the state with this name, if there is one.</summary>
    public void SetFlag(string state, bool value)
    {
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i].Name == state)
                flags[i] = value;
        }
    }

    protected override void LateUpdate()
    {
        var state = Current;
        Progress = Scalar.Repeat(Progress + Time.Delta * Speed / state.Seconds, 1);
        state.Pose(Progress);
    }
}

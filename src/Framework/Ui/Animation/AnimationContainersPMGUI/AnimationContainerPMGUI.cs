namespace Keltrava.Framework.Ui.Animation.AnimationContainersPMGUI;

/// <summary>One eased change of one property of a transform.</summary>
public abstract class AnimationContainerPMGUI(Vector3 from, Vector3 to, float animationTime, EasePMGUI ease)
{
    private float startTime;

    public float CurrentTime => Time.Real;

    /// <summary>Sets the property for a time. Outside the duration it takes the nearer end, and the answer is false.</summary>
    public bool MoveTo(float elapsedTime)
    {
        var isWithin = elapsedTime >= 0 && elapsedTime <= animationTime;
        Apply(isWithin ? EquationsPMGUI.ChangeVector(elapsedTime, from, to - from, animationTime, ease) : elapsedTime < 0 ? from : to);
        return isWithin;
    }

    public bool MoveNext() => MoveTo(CurrentTime - startTime);

    public void Start() => startTime = CurrentTime;

    public void Reset()
    {
        Start();
        MoveTo(0);
    }

    protected abstract void Apply(Vector3 value);
}

namespace Keltrava.Game.Screens.Buttons;

/// <summary>Now and then sweeps a shine across its sprite, by sliding the sprite's repeating texture one full turn.</summary>
public sealed class ButtonShineEffect : Component
{
    /// <summary>The texture offset at which no shine shows.</summary>
    public const float clearPosition = 0.5f;

    private const float hintBreakTime = 4;
    private const float unlockAllBreakTime = 2;
    private const float speed = 1;

    private bool shouldShine;
    private Routine? sweeping;

    /// <summary>A hint button shines from the start, and less often.</summary>
    public bool isHint { get; set; }

    public void StartShining()
    {
        shouldShine = true;
        if (sweeping is not { IsDone: false })
            sweeping = StartRoutine(Sweep());
    }

    /// <summary>A sweep that has begun runs to its end.</summary>
    public void StopShining() => shouldShine = false;

    protected override void Start()
    {
        if (isHint)
            StartShining();
    }

    private IEnumerator<Wait> Sweep()
    {
        var sprite = Object.Require<Sprite>();
        while (shouldShine)
        {
            for (var actualPosition = clearPosition + 1; actualPosition > clearPosition;)
            {
                actualPosition = MathF.Max(clearPosition, actualPosition - speed * Time.Delta);
                sprite.Uv = sprite.Uv with { X = actualPosition };
                yield return Wait.EndOfFrame;
            }
            yield return Wait.Seconds(isHint ? hintBreakTime : unlockAllBreakTime);
        }
    }
}

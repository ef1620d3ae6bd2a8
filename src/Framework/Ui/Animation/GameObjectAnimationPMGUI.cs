using Keltrava.Framework.Ui.Animation.AnimationContainersPMGUI;
using Keltrava.Framework.Ui.Placement;
using static Keltrava.Framework.Ui.Animation.AnimationDataPMGUI;

namespace Keltrava.Framework.Ui.Animation;

/// <summary>Animates its object between two states that a move, a scale and a rotate preset describe.</summary>
public sealed partial class GameObjectAnimationPMGUI : Component
{
    private readonly List<AnimationContainerPMGUI> animations = [];
    private Routine? player;
    private bool startValuesInitialized;
    private Vector3 startLocalPosition, startPosition, startLocalScale, startLocalRotation;

    /// <summary>Raised one frame after a play that does not repeat has reached its end.</summary>
    public event Action<GameObjectAnimationPMGUI>? AnimationFinished;

    public event Action<GameObjectAnimationPMGUI>? AnimationCycleFinished;

    public event Action<GameObjectAnimationPMGUI>? AnimationStopped;

    public enum AnimationWrapMode { None, Loop, PingPong }

    public enum ActionOnAwake { None, Play, Rewind, Hide }

    /// <summary>0 or more marks the object as the scene's interactive icon of that id.</summary>
    public int sceneIconId { get; set; } = -999;

    public float animationTime { get; set; } = 0.5f;
    public float startDelay { get; set; }
    public AnimationWrapMode wrapMode { get; set; }
    public ActionOnAwake actionOnAwake { get; set; }
    public BoundsObjectPMGUI? boundsObject { get; set; }
    public TimeMode timeMode { get; set; }

    /// <summary>The presets, each at the index of its kind: move, scale, rotate. Their own <see cref="AnimationDataPMGUI.animationType"/> is not read.</summary>
    public AnimationDataPMGUI[] animationData { get; set; } = [];

    public float CurrentTime { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>For callers' own use; playing takes no notice of it.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Read when a play starts; negative plays backwards.</summary>
    public float Speed { get; set; } = 1;

    public bool IsDefined => animationData.Length > 0;

    public float GameTime => timeMode == TimeMode.GameTime ? Time.Game : Time.Real;

    /// <summary>Unlike <see cref="IsPlaying"/>, this also falls when the object is deactivated or destroyed.</summary>
    internal bool IsAdvancing => player is { IsDone: false };

    /// <summary>A play that is already running is not stopped; both then drive the new containers.</summary>
    public void Play(float startTime = 0) => Play(startTime, reversed: false);

    public void PlayReverse(float startTime = 0) => Play(startTime, reversed: true);

    public void Rewind() => JumpTo(0, reversed: false);

    public void RewindReversed() => JumpTo(0, reversed: true);

    public void SetLastFrame() => JumpTo(animationTime, reversed: false);

    public void SetLastFrameReversed() => JumpTo(animationTime, reversed: true);

    public void Stop()
    {
        StopAllRoutines();
        IsPlaying = false;
        AnimationStopped?.Invoke(this);
    }

    public void Hide() => Transform.LocalScale = Vector3.Zero;

    /// <summary>Takes the object's present state as the one that the "current" kinds of value refer to.</summary>
    public void InitStartValues()
    {
        (IsPlaying, startValuesInitialized) = (false, true);
        (startLocalPosition, startPosition) = (Transform.LocalPosition, Transform.Position);
        (startLocalScale, startLocalRotation) = (Transform.LocalScale, Transform.LocalEuler);
    }

    /// <summary>True when the time lies outside the animation, so that the pass is over.</summary>
    public bool SetAnimationTime(float targetTime)
    {
        var isOver = true;
        foreach (var animation in animations)
            isOver &= !animation.MoveTo(targetTime);
        return isOver;
    }

    public AnimationDataPMGUI? GetDataOfType(AnimationType type) => IsTypeDefined(type) ? animationData[(int)type] : null;

    /// <summary>A kind without a slot in a shorter array is not used.</summary>
    public bool IsTypeDefined(AnimationType type) => PresetAt(type)?.isUsed ?? false;

    /// <summary>The scale preset's target as it is stored, used or not.</summary>
    public Vector3 GetScaleTo() => PresetAt(AnimationType.Scale)?.scaleTo ?? Vector3.One;

    protected override void OnCreate()
    {
        Speed = 1;
        if (!startValuesInitialized)
            InitStartValues();
        if (actionOnAwake == ActionOnAwake.Play)
            Play();
        else if (actionOnAwake == ActionOnAwake.Rewind)
            Rewind();
        else if (actionOnAwake == ActionOnAwake.Hide)
            Hide();
    }

    private AnimationDataPMGUI? PresetAt(AnimationType type) => (int)type < animationData.Length ? animationData[(int)type] : null;

    private void Play(float startTime, bool reversed)
    {
        if (!Object.Active)
            return;
        IsPlaying = true;
        BuildContainers(reversed);
        player = StartRoutine(Player(startTime));
    }

    private void JumpTo(float time, bool reversed)
    {
        BuildContainers(reversed);
        SetAnimationTime(CurrentTime = time);
    }

    private IEnumerator<Wait> Player(float startTime)
    {
        var (speed, began) = (Speed, GameTime + MathF.Max(startDelay, 0));
        while (GameTime < began)
            yield return Wait.Frame;

        while (true)
        {
            if (speed != 0)
                CurrentTime = (speed < 0 ? animationTime : 0) + (startTime + (GameTime - began)) * speed;
            var isOver = SetAnimationTime(CurrentTime);
            yield return Wait.Frame;
            if (!isOver)
                continue;
            if (wrapMode == AnimationWrapMode.None)
                break;

            (startTime, began) = (0, GameTime);
            if (wrapMode == AnimationWrapMode.Loop)
                Rewind();
            else
                speed = -speed;
            AnimationCycleFinished?.Invoke(this);
        }

        (IsPlaying, CurrentTime) = (false, GameTime - began);
        AnimationFinished?.Invoke(this);
    }
}

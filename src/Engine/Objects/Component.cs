using Keltrava.Engine.Immediate;

namespace Keltrava.Engine.Objects;

/// <summary>One behaviour of a scene object. The engine calls the callbacks that a subclass overrides.</summary>
public abstract partial class Component : ScenePart
{
    private SceneObject? owner;
    private bool enabled = true;
    private bool created;
    private bool ending;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => Object.Transform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>True while the component is enabled and its object active.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>False while the game is paused, unless the component runs then.</summary>
    internal bool MayRunNow => !Application.IsPaused || RunsWhilePaused;

    /// <summary>True for what stands in front of a paused game, such as a system dialog.</summary>
    protected virtual bool RunsWhilePaused => false;

    public sealed override void DestroyNow()
    {
        End();
        owner?.Remove(this);
    }

    /// <summary>Makes the object a child of <paramref name="parent"/>; without one it stays where it is.</summary>
    protected void MoveUnder(Transform? parent)
    {
        if (parent is not null)
            Object.SetParent(parent.Object);
    }

    /// <summary>Runs once, on attachment; in a scene or template, when the whole tree stands. Inactive objects get it too.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first update.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    /// <summary>Draws immediate-mode controls with <see cref="Gui"/>, once in a frame and after the late updates.</summary>
    protected virtual void OnGui() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The game went to the background (true) or came back (false). Never called at launch.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>The run is ending; every object still stands.</summary>
    protected virtual void OnQuit() { }

    internal virtual void OnLayerChanged() { }

    internal void Attach(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{GetType().Name} already belongs to {owner.Path}.");
        owner = target;
        Application.State<SceneGraph>().Adopt(this);
    }

    internal void Create()
    {
        if (IsDestroyed)
            return;
        Log.Guard(owner, this, static c => c.OnCreate());
        created = true;
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        if (owner is null)
            return;
        if (!owner.ActiveInScene)
            StopAllRoutines();
        var running = created && enabled && !ending && owner.ActiveInScene;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running && !HasStarted)
            Application.State<SceneGraph>().QueueStart(this);
        Log.Guard(owner, this, running ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void Begin()
    {
        HasStarted = true;
        Log.Guard(owner, this, static c => c.Start());
    }

    internal void Run(Phase phase) => Log.Guard(owner, this, phase switch
    {
        Phase.FixedUpdate => static c => c.FixedUpdate(),
        Phase.Update => static c => c.Update(),
        Phase.LateUpdate => static c => c.LateUpdate(),
        _ => static c => c.DrawGui(),
    });

    internal void AnnouncePause(bool paused) => Log.Guard(owner, paused, OnPause);

    internal void AnnounceQuit() => Log.Guard(owner, this, static c => c.OnQuit());

    internal void End()
    {
        if (ending)
            return;
        ending = true;
        RefreshActivity();
        if (created)
            Log.Guard(owner, this, static c => c.OnDestroy());
        StopAllRoutines();
        IsDestroyed = true;
    }

    private void DrawGui()
    {
        Application.State<GuiPass>().BeginComponent(this);
        OnGui();
    }
}

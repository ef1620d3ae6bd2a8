namespace Keltrava.Engine.Objects;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad : IPending
{
    /// <summary>The progress of a load that is prepared and waits for leave to replace the scene.</summary>
    public const float Prepared = 0.9f;

    private readonly Action[] preparations;
    private readonly bool inBackground;
    private int done;

    internal SceneLoad(string name, Action build, Action[] preparations, bool inBackground)
    {
        Name = name;
        Build = build;
        this.preparations = preparations;
        this.inBackground = inBackground;
    }

    public string Name { get; }

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone => Progress >= 1;

    internal Action Build { get; }

    /// <summary>Does this frame's share of the work; true when the scene may now be built.</summary>
    internal bool Prepare()
    {
        while (done < preparations.Length)
        {
            Log.Guard(null, preparations[done++], static prepare => prepare());
            Progress = Prepared * done / preparations.Length;
            if (inBackground)
                return false;
        }
        // A background load stands prepared for a frame, so that a progress bar is full while the scene is being built.
        var wasShown = !inBackground || Progress > 0;
        Progress = Prepared;
        return wasShown && AllowActivation;
    }

    internal void Finish() => Progress = 1;
}

using Keltrava.Engine.Immediate;

namespace Keltrava.Engine;

public sealed partial class Application
{
    private readonly Queue<bool> pauseChanges = new();
    private int pauseRequests;
    private bool paused;

    /// <summary>True while the game is in the background or behind a system screen.</summary>
    public static bool IsPaused => Current.paused;

    /// <summary>
    /// Sends the game to the background from the next frame on: components hear of it, and only those that
    /// run while paused go on. Calls nest; each needs its <see cref="Resume"/>.
    /// </summary>
    public static void Pause()
    {
        if (Current.pauseRequests++ == 0)
            Current.pauseChanges.Enqueue(true);
    }

    public static void Resume()
    {
        if (Current.pauseRequests > 0 && --Current.pauseRequests == 0)
            Current.pauseChanges.Enqueue(false);
    }

    /// <summary>Runs one frame, <paramref name="elapsed"/> real seconds after the last.</summary>
    public void Step(double elapsed)
    {
        MakeCurrent();
        var clock = State<Clock>();
        var graph = State<SceneGraph>();
        var scheduler = State<Scheduler>();
        var dynamics = State<Dynamics>();

        // No time passes in the frame that begins a pause either: its fixed steps would move bodies without their components.
        clock.BeginFrame(elapsed, paused || pauseRequests > 0);
        ApplyPauseChanges(graph);
        State<InputQueue>().BeginFrame();
        if (!paused)
        {
            State<SceneLoader>().Advance();
            State<WebClient>().DeliverResults();
        }

        graph.StartNewComponents();
        while (clock.BeginFixedStep())
        {
            dynamics.ShowAt(1);
            graph.Run(Phase.FixedUpdate);
            State<PhysicsStep>().Run();
            scheduler.Resume(WaitKind.FixedStep);
            graph.FlushDestroyed();
        }

        dynamics.ShowAt(clock.StepFraction);
        graph.Run(Phase.Update);
        if (!paused)
            State<TweenRunner>().Advance();
        scheduler.RunDueCalls();
        scheduler.Resume(WaitKind.Update);
        graph.Run(Phase.LateUpdate);
        State<GuiPass>().Run(graph);
        var preferences = State<PreferenceStore>();
        preferences.FlushWhenAsked();
        Options.Host?.Present();
        scheduler.Resume(WaitKind.EndOfFrame);
        graph.FlushDestroyed();
        preferences.FlushWhenDue();
    }

    private void ApplyPauseChanges(SceneGraph graph)
    {
        while (pauseChanges.TryDequeue(out var pause))
        {
            paused = pause;
            graph.AnnouncePause(pause);
        }
    }
}

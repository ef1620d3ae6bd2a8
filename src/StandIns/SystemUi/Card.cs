using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

/// <summary>
/// A modal card over the game: a title, a message, a body and a row of buttons, each optional. Cards take turns, and the open one
/// has all input. Its object has the card's name, and its buttons are children of that.
/// </summary>
public sealed partial class Card(string name)
{
    private const float PopSeconds = 0.16f;

    private InputCapture? capture;
    private float openedAt;

    public string Title { get; init; } = "";

    public Texture? Icon { get; init; }

    public Color Accent { get; init; } = Palette.Blue;

    public string Message { get; init; } = "";

    public float Width { get; init; } = 640;

    /// <summary>Builds what lies between the message and the buttons, centred on its origin. It may hold a <see cref="SystemButton"/>.</summary>
    public Func<SceneObject>? Body { get; init; }

    public float BodyHeight { get; init; }

    public IReadOnlyList<CardButton> Buttons { get; init; } = [];

    /// <summary>Whether the game is in the background while the card is open: one pause and one resume for each card.</summary>
    public bool PausesGame { get; init; }

    public Action? Opened { get; init; }

    /// <summary>Runs when the back key has closed the card. Without it, that key does nothing.</summary>
    public Action? Dismissed { get; init; }

    /// <summary>Runs in every frame in which the card is open, also while the game is paused.</summary>
    public Action<InputFrame>? Tick { get; init; }

    /// <summary>The card's object while it is open.</summary>
    public SceneObject? View { get; private set; }

    public bool IsOpen => View is not null;

    /// <summary>Real seconds since the card opened.</summary>
    public float Age => Time.Real - openedAt;

    /// <summary>Opens the card now, or after those that were asked for before it.</summary>
    public Card Show()
    {
        SystemScreen.Instance.Enqueue(this);
        return this;
    }

    /// <summary>Closes the card, or takes it out of the queue, and then gives its answer. Later calls do nothing.</summary>
    public void Close(Action? answer = null)
    {
        var screen = SystemScreen.Instance;
        if (!screen.Remove(this))
            return;
        if (View is { } view)
        {
            View = null;
            view.DestroyNow();
            capture?.Dispose();
            if (PausesGame)
                Application.Resume();
        }

        try
        {
            answer?.Invoke();
        }
        finally
        {
            screen.OpenNext();
        }
    }

    internal void Open(SystemScreen screen)
    {
        View = screen.Place(Build(), Vector2.Zero, SystemScreen.CardZ);
        capture = Input.Capture();
        openedAt = Time.Real;
        Pop();
        if (PausesGame)
            Application.Pause();
        Opened?.Invoke();
    }

    internal void Update()
    {
        var input = capture!.Frame;
        Pop();
        SystemButton.Dispatch(View!, input);
        if (Dismissed is not null && input.KeyPressed(Key.Back))
            Close(Dismissed);
        if (IsOpen)
            Tick?.Invoke(input);
    }

    private void Pop() => View?.Scaled(float.Lerp(0.92f, 1, Ease.OutBack.Apply(Scalar.Clamp01(Age / PopSeconds))));
}

namespace Keltrava.Engine.Controls;

/// <summary>Input that goes to something in front of the game instead of to the game.</summary>
public sealed class InputCapture : IDisposable
{
    private readonly Func<Vector2, bool>? area;

    internal InputCapture(Func<Vector2, bool>? area) => this.area = area;

    public InputFrame Frame { get; } = new();

    /// <summary>Whether keys and typed text come here. True from the start for a capture of the whole screen.</summary>
    public bool TakesKeys { get; set; }

    internal bool IsReleased { get; private set; }

    public void Dispose() => IsReleased = true;

    internal bool Covers(Vector2 position) => area?.Invoke(position) ?? true;
}

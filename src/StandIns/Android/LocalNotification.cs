namespace Keltrava.StandIns.Android;

/// <summary>A notification that the device is to show later.</summary>
public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string? Body = null)
{
    public Color Background { get; init; } = Color.White;

    public bool Sound { get; init; } = true;

    public bool Vibration { get; init; } = true;

    public bool Lights { get; init; } = true;

    public string Channel { get; init; } = "default";
}

namespace Keltrava.StandIns.Sdks.Services;

/// <summary>A list of the music service's tracks.</summary>
public sealed record Playlist(int Id, string Name)
{
    public List<Song> Songs { get; init; } = [];
}

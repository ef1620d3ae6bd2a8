namespace Keltrava.StandIns.Sdks.Services;

/// <summary>One track of the music service.</summary>
public sealed record Song(
    string Id, string SongUrl, string Title, string Artist, string YoutubeUrl = "", string FacebookUrl = "", string InstagramUrl = "");

using Keltrava.StandIns.Android;

namespace Keltrava.StandIns.Sdks.Services;

/// <summary>The music service's player. It walks through its playlists in silence and raises the events of doing so.</summary>
public sealed class MusicClient : Component
{
    public const string NoConnection = "No internet connection";

    private Playlist? playlist;
    private int position;
    private int interludesPlayed;
    private bool isInInterlude;
    private bool isOffline;

    public event Action? LoadingStarted;

    public event Action? LoadingEnded;

    public event Action? AdStarted;

    public event Action? AdFinished;

    /// <summary>The song's name, then the artist's.</summary>
    public event Action<string, string>? PlaybackStarted;

    /// <summary>The song's pages on Facebook, YouTube and Instagram.</summary>
    public event Action<string, string, string>? SongInfoReceived;

    public event Action? PlaybackStopped;

    public event Action<Playlist>? PlaylistStarted;

    /// <summary>False when a song could not be played for want of a network, and true once that is back.</summary>
    public event Action<bool>? ConnectionChanged;

    public event Action<string>? Failed;

    public event Action<AudioSource>? SongSourceCreated;

    public event Action<AudioSource>? AdSourceCreated;

    /// <summary>The player that has been initialised, if one has.</summary>
    public static MusicClient? Instance => Singleton<MusicClient>.Known;

    public required string AppId { get; init; }

    public List<Playlist> Catalogue { get; } =
        [new(1, "电台") { Songs = [new("1", "", "第一首", "占位"), new("2", "", "第二首", "占位")] }];

    /// <summary>Songs that take turns between those of any other playlist.</summary>
    public Playlist? Interludes { get; set; }

    private static bool HasNetwork => Device.Current.Reachability != Reachability.None;

    public void InitializeComponents()
    {
        Singleton<MusicClient>.Known = this;
        AndroidBridge.Post(() =>
        {
            LoadingStarted?.Invoke();
            LoadingEnded?.Invoke();
        });
    }

    /// <summary>Plays a playlist from its start, or goes on with the present one.</summary>
    public void Play(Playlist? chosen = null)
    {
        if (chosen is not null)
            (playlist, position, isInInterlude) = (chosen, 0, false);
        if (!HasNetwork)
        {
            SetOffline(true);
            Failed?.Invoke(NoConnection);
            return;
        }

        if ((playlist ??= Catalogue[0]).Songs is not [_, ..] songs)
            return;
        var song = isInInterlude && Interludes?.Songs is [_, ..] interludes
            ? interludes[interludesPlayed % interludes.Count]
            : songs[position % songs.Count];
        PlaylistStarted?.Invoke(playlist);
        SongSourceCreated?.Invoke(Object.GetOrAdd<AudioSource>());
        PlaybackStarted?.Invoke(song.Title, song.Artist);
        SongInfoReceived?.Invoke(song.FacebookUrl, song.YoutubeUrl, song.InstagramUrl);
    }

    public void Skip()
    {
        if (isInInterlude)
            interludesPlayed++;
        else
            position++;
        isInInterlude = !isInInterlude && Interludes is { Songs.Count: > 0 } && Interludes != playlist;
        Play();
    }

    public void Pause() => PlaybackStopped?.Invoke();

    public void Stop()
    {
        (position, isInInterlude) = (0, false);
        Pause();
    }

    /// <summary>Raises the events of an advert between two songs.</summary>
    public void PlayAdvert()
    {
        AdSourceCreated?.Invoke(Object.GetOrAdd<AudioSource>());
        AdStarted?.Invoke();
        AdFinished?.Invoke();
    }

    protected override void Update()
    {
        if (isOffline && HasNetwork)
            SetOffline(false);
    }

    private void SetOffline(bool offline)
    {
        isOffline = offline;
        ConnectionChanged?.Invoke(!offline);
    }
}

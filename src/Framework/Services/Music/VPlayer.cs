/*
 * Gives games static access to one MusicClient, which VPlayerProvider adds to the scene before it
 * calls Initialize. Initialize stores the client and lets Relay connect its events to the static
 * ones here, whose handlers lie in StaticEvents. Commands go the other way, through Commanded,
 * which yields the client only while Available is true. The client, the current playlist and the
 * availability share one RunState.
 */
using Keltrava.Framework.Promo.Campaigns.Model;
using Keltrava.StandIns.Sdks.Services;
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Services.Music.VPlayerProvider>;

namespace Keltrava.Framework.Services.Music;

/// <summary>A game's way to the music player. Commands are ignored while the player is not available.</summary>
public static class VPlayer
{
    public delegate void PlaybackDelegate(string songName, string artistName);

    public delegate void VplayerErrorDelegate(string error);

    public delegate void NewAudioSourceDelegate(AudioSource audioSource);

    public delegate void AdditionalSonfInfoDelegate(string FacebookUrl, string YoutubeUrl, string InstagramUrl);

    /// <summary>
    /// The handlers of these events are kept outside the class. Relay fetches them by event name
    /// and delegate type, so a change to either must be made there too.
    /// </summary>
    public static event Action? loadingStartEvent { add => Add(value); remove => Remove(value); }
    public static event Action? loadingEndEvent { add => Add(value); remove => Remove(value); }
    public static event Action? adStartedEvent { add => Add(value); remove => Remove(value); }
    public static event Action? adFinishedEvent { add => Add(value); remove => Remove(value); }
    public static event PlaybackDelegate? playbackStartedEvent { add => Add(value); remove => Remove(value); }
    public static event Action? playbackStoppedEvent { add => Add(value); remove => Remove(value); }
    public static event VplayerErrorDelegate? errorEvent { add => Add(value); remove => Remove(value); }
    public static event NewAudioSourceDelegate? newSongAudioSourceEvent { add => Add(value); remove => Remove(value); }
    public static event NewAudioSourceDelegate? newAdAudioSourceEvent { add => Add(value); remove => Remove(value); }
    public static event AdditionalSonfInfoDelegate? additionalInfoEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Empty, not null, as long as Initialize has stored no client.
    /// </summary>
    public static IReadOnlyList<Playlist> playlists => Shared.Client?.Catalogue ?? [];

    /// <summary>The cross-promotion's radio tracks as they were known at the start.</summary>
    public static Playlist? crosspromoPlaylist => Shared.Client?.Interludes;

    /// <summary>
    /// Follows the client's PlaylistStarted as well as ChangePlaylist. Setting it directly starts
    /// no playback.
    /// </summary>
    public static Playlist? currentPlaylist { get => Shared.Current; set => Shared.Current = value; }

    /// <summary>
    /// False at first. The end of loading sets it to true, and each change of the connection sets
    /// it to the new connection state.
    /// </summary>
    public static bool Available { get => Shared.Available; set => Shared.Available = value; }

    private static RunState Shared => Application.State<RunState>();

    /// <summary>
    /// Null while the player is unavailable, which turns the conditional calls below into no-ops.
    /// </summary>
    private static MusicClient? Commanded => Available ? Shared.Client : null;

    public static void Initialize()
    {
        // Without a client the state stays as it was, so a later call can still succeed.
        if (MusicClient.Instance is not { } client)
        {
            Log.Error("instance is null");
            return;
        }

        // Connects a client only once. A second Relay for the same client would raise each event
        // twice.
        if (Shared.Client != client)
            Relay(Shared.Client = client);
        // Built anew at each call from the tracks known at that moment; tracks that arrive later
        // are not added.
        client.Interludes = new Playlist(123, "crosspromo") { Songs = [.. PMCrossPromoMusicDataCollection.musicData.Select(AsSong)] };
    }

    public static void Play() => Commanded?.Play();

    public static void Stop() => Commanded?.Stop();

    public static void Next() => Commanded?.Skip();

    public static void Pause() => Commanded?.Pause();

    /// <summary>
    /// The assignment is an argument of the conditional call, so it is skipped too while the player
    /// is unavailable, and currentPlaylist keeps its old value.
    /// </summary>
    public static void ChangePlaylist(Playlist playlist) => Commanded?.Play(currentPlaylist = playlist);

    /// <summary>
    /// The track's position serves as the song's id, so the first track gets "0". Texts that are
    /// missing become empty strings.
    /// </summary>
    private static Song AsSong(PMCrossPromoMusicData track, int position) =>
        new($"{position}", track.songUrl ?? "", track.title ?? "", track.artist ?? "")
        {
            YoutubeUrl = track.youtubeUrl ?? "",
            FacebookUrl = track.facebookUrl ?? "",
            InstagramUrl = track.instagramUrl ?? "",
        };

    private static void Relay(MusicClient client)
    {
        client.LoadingStarted += () => Raise(nameof(loadingStartEvent));
        client.LoadingEnded += () =>
        {
            // Set before the event, so that a handler of loadingEndEvent can already call Play.
            Available = true;
            Raise(nameof(loadingEndEvent));
        };
        client.AdStarted += () => Raise(nameof(adStartedEvent));
        client.AdFinished += () => Raise(nameof(adFinishedEvent));
        // Handlers are fetched at each raise, not when the client is connected, so those added
        // after Initialize are called too.
        client.PlaybackStarted += (song, artist) => Get<PlaybackDelegate>(nameof(playbackStartedEvent))?.Invoke(song, artist);
        client.SongInfoReceived += (facebook, youtube, instagram) =>
            Get<AdditionalSonfInfoDelegate>(nameof(additionalInfoEvent))?.Invoke(facebook, youtube, instagram);
        client.PlaybackStopped += () => Raise(nameof(playbackStoppedEvent));
        client.PlaylistStarted += playlist => currentPlaylist = playlist;
        // A connection alone makes commands available, even if no loading has ended yet.
        client.ConnectionChanged += isConnected => Available = isConnected;
        client.Failed += error => Get<VplayerErrorDelegate>(nameof(errorEvent))?.Invoke(error);
        client.SongSourceCreated += source => Get<NewAudioSourceDelegate>(nameof(newSongAudioSourceEvent))?.Invoke(source);
        client.AdSourceCreated += source => Get<NewAudioSourceDelegate>(nameof(newAdAudioSourceEvent))?.Invoke(source);

        static void Raise(string name) => Get<Action>(name)?.Invoke();
    }

    /// <summary>
    /// Starts without a client and unavailable, so commands before Initialize do nothing.
    /// </summary>
    private sealed class RunState
    {
        public MusicClient? Client;
        public Playlist? Current;
        public bool Available;
    }
}

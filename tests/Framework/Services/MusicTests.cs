/*
 * Tests when the music player may start and how it obeys commands, using a simulated music client
 * and the static VPlayer events. Each test builds its own run because the configuration differs,
 * and disposes it at the end. Start creates a provider and AddTracks fills the shared track
 * collection, which has to happen before Start.
 */
using Keltrava.Framework.Promo.Campaigns.Model;
using Keltrava.Framework.Services.Music;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Tests.Services;

public sealed class MusicTests
{
    /// <summary>
    /// Countries are separated by semicolons and compared with case, so "DE;US" matches where "us"
    /// does not; an empty list admits nobody. A store version of 0.9 also keeps the player from
    /// starting.
    /// </summary>
    [Theory]
    [InlineData("DE;US", "1.0", true, true)]
    [InlineData("us", "1.0", true, false)]
    [InlineData("", "1.0", true, false)]
    [InlineData("US", "0.9", true, false)]
    [InlineData("US", "1.0", false, false)]
    public void The_player_needs_consent_a_released_version_and_a_listed_country(string countries, string store, bool consent, bool starts)
    {
        using var run = FrameworkDriver.Ready($"Sorvane_AvailableLocalizations={countries}", $"ACTUAL_VERSION_ON_APPSTORE={store}");
        Start(consent);
        Assert.Equal(starts, MusicClient.Instance is not null);
    }

    [Fact]
    public void Commands_act_once_the_player_has_loaded()
    {
        using var run = FrameworkDriver.Ready("Sorvane_AvailableLocalizations=US");
        List<string> heard = [];
        VPlayer.loadingEndEvent += () => heard.Add("loaded");
        VPlayer.playbackStartedEvent += (song, _) => heard.Add(song);
        VPlayer.playbackStoppedEvent += () => heard.Add("stopped");
        VPlayer.errorEvent += heard.Add;
        AddTracks();
        Start(consent: true);
        // Starting a second provider must not load the player again: "loaded" is expected once.
        Start(consent: true);
        // The track's last value, "y", becomes the song's fifth, and the second song has the id
        // "1".
        Assert.Equal(new Song("1", "b.mp3", "two", "me", "y", "f", "i"), VPlayer.crosspromoPlaylist!.Songs[1]);
        // Play comes before loading has finished and is ignored, so no song title is heard.
        VPlayer.Play();
        Assert.Equal("loaded", run.Take(heard));

        var reachability = Device.Current.Reachability;
        VPlayer.ChangePlaylist(VPlayer.crosspromoPlaylist);
        VPlayer.Next();
        VPlayer.Stop();
        Device.Current.Reachability = Reachability.None;
        VPlayer.Play();
        // The second Play without a connection stays silent, as the player has already become
        // unavailable.
        VPlayer.Play();
        Assert.Equal(("one, two, stopped, No internet connection", false), (run.Take(heard), VPlayer.Available));

        Device.Current.Reachability = reachability;
        // The restored connection is noticed only as the run advances, so a step is needed before
        // Play.
        run.Step();
        VPlayer.Play();
        Assert.Equal("one", run.Take(heard));
    }

    [Fact]
    public void The_publishers_tracks_take_turns_between_the_songs_of_the_playlist()
    {
        using var run = FrameworkDriver.Ready("Sorvane_AvailableLocalizations=US");
        List<string> heard = [];
        VPlayer.playbackStartedEvent += (song, _) => heard.Add(song);
        AddTracks();
        Start(consent: true);
        run.Step(2);

        VPlayer.Play();
        // Play and four Next calls give five songs: playlist songs alternate with added tracks,
        // and after "two" the playlist begins again.
        for (var i = 0; i < 4; i++)
            VPlayer.Next();

        Assert.Equal("第一首, one, 第二首, two, 第一首", run.Take(heard));
        Assert.Same(VPlayer.playlists[0], VPlayer.currentPlaylist);
    }

    private static void AddTracks() => PMCrossPromoMusicDataCollection.musicData.AddRange(
        [new("a.mp3", "one", "me", null, null, null, null), new("b.mp3", "two", "me", null, "f", "i", "y")]);

    private static void Start(bool consent)
    {
        var provider = new SceneObject("Music").Add<VPlayerProvider>();
        // Consent is set first so that it is already known when Initialize runs.
        provider.SetConsent(consent);
        provider.Initialize(["app"]);
    }
}

/*
 * Runs the cross-promotion against a loopback HTTP server and checks both the requests that arrive
 * and what the game hears. Publish puts the pictures and the campaign document on the server,
 * Spoil replaces chosen answers with broken ones, and Start does both before it creates the run,
 * because the run may fetch as soon as it exists. The tests then show, tap, restart or go to the
 * background through the run, and compare its event string and the server's request list. The
 * server field is shared by the helpers within one test.
 */
using System.Buffers.Binary;
using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Promo.Campaigns.Display;
using static Keltrava.Framework.Tests.Promo.Campaigns.CampaignRun;

namespace Keltrava.Framework.Tests.Promo.Campaigns;

/// <summary>The cross-promotion against a real HTTP server.</summary>
public sealed class LoopbackTests : IDisposable
{
    /// <summary>
    /// With this setting the campaign appears at launch, so these tests hear "lock" straight after
    /// Start, without a call to ShowAd.
    /// </summary>
    private static readonly string[] Opening = ["PM_CP_START_ON=TRUE"];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no answers or recorded
    /// requests carry over from one case to the next.
    /// </summary>
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Requests_displays_and_clicks_arrive_with_their_fields()
    {
        // The space in the id shows how fields are encoded: it has to arrive as a+b in the query.
        using var run = Start("a b");
        run.ShowAd();
        run.Tap("CrossPromo/Creative");
        run.Tap("Sheet/Close");
        PluginManager.ShowBanner();
        run.Settle();
        run.Tap("CrossPromo/Creative");

        // The first banner is requested before the mediation has noted its entry.
        string[] expected =
        [
            Track("requested", "Ads=a+b&Type=in&Placement=auto&Variant=1&Repetition=0"),
            Track("displayed", "Ads=a+b&Type=in&Placement=unrecognized&Variant=1&Repetition=1"),
            Track("clicked", "Type=in&From=a+b&Placement=default&Variant=1&Repetition=1"),
            Track("requested", "Ads=a+b&Type=in&Placement=auto&Variant=1&Repetition=1"),
            Track("requested", "Ads=a+b&Type=bn&Placement=unrecognized&Variant=2&Repetition=0"),
            Track("displayed", "Ads=a+b&Type=bn&Placement=default&Variant=2&Repetition=0"),
            Track("clicked", "Type=bn&From=a+b&Placement=default&Variant=2&Repetition=1"),
        ];
        // Both sides are sorted, so the order of arrival is not checked, but a missing, extra or
        // doubled tracking request still fails the test. Other requests, such as those for
        // pictures, are filtered out first.
        Assert.Equal(expected.Order(), server.Requests.Where(request => request.StartsWith("/trackcp")).Order());
        Assert.Contains($"/document?lang={PluginManager.GetDeviceLocalization()}", server.Requests);

        // The run has no values for the first fields, which are still sent as empty ones. A step
        // differs from another only in its name and the fields from Ads or Type onwards.
        static string Track(string step, string fields) => $"/trackcp/{step}?r=&User=&App=&Platform=&Geo=&Provider=KX&{fields}";
    }

    [Fact]
    public void The_opening_picture_comes_from_the_cache_folder_after_a_restart_whatever_the_id()
    {
        // The id tries to climb out of the folder, and it also becomes part of the name under
        // which the picture is stored.
        using var run = Start("/../../escape", Opening);
        Assert.Equal("lock", run.Heard());
        // The search covers the whole run folder, and the next line demands that the one match
        // lies directly in the resources directory.
        var stored = Assert.Single(Directory.GetFiles(run.Driver.Folder, "*escape", SearchOption.AllDirectories));
        Assert.Equal(PMNewResourceManager.GetResourcesDirectoryPath(), Path.GetDirectoryName(stored));
        // From here the server refuses the picture, so a display after the restart can come from
        // the stored file alone.
        server.Fail("/40x30");

        run.Driver.Restart();
        Assert.Equal(("lock", 720), (run.Heard(), AreaOf("Creative")?.Width));

        // The file is overwritten while the game is closed and the server still refuses the
        // picture. With neither source usable, the lock has to be released again.
        run.Driver.Restart(whileClosed: () => File.WriteAllText(stored, "damaged"));
        Assert.Equal("lock unlock", run.Heard());
        // Once the server answers again, the next launch shows the picture, so a damaged file does
        // not block its ad for good.
        server.Serve("/40x30", Picture(40, 30));
        run.Driver.Restart();
        Assert.Equal("lock", run.Heard());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("cut short")]
    [InlineData("too many bytes")]
    [InlineData("too many pixels")]
    public void A_bad_picture_fails_its_ad_and_leaves_the_game_its_touches(string fault)
    {
        // Start calls spoil after Publish, so the broken answers replace the good ones under the
        // same paths.
        using var run = Start("a", Opening, spoil: () => Spoil(fault, "/40x30", "/50x5", "/20x10", "/cross"));
        Assert.Equal("lock unlock", run.Heard());

        Assert.Equal("lock unlock fail", run.ShowAd());
        PluginManager.ShowBanner();
        PluginManager.ShowScreenAd();
        Assert.Equal(("", false, false), (run.Heard(), IsShowing, PluginManager.IsAdVisible()));
        // The served close picture is 8 by 8. A larger texture means that the spoiled download was
        // not put on the close button.
        Assert.True(CrossSize.X > 8);
        Assert.Empty(run.Driver.Errors);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("cut short")]
    [InlineData("too many bytes")]
    [InlineData("too deep")]
    public void A_bad_document_leaves_the_game_ready_and_a_later_good_one_is_taken(string fault)
    {
        // Only the document is spoiled here. The pictures stay good, so the later recovery depends
        // on the document alone.
        using var run = Start("a", Opening, spoil: () => Spoil(fault, "/document"));
        Assert.Equal(("lock unlock", "lock unlock fail"), (run.Heard(), run.ShowAd()));

        Publish("a");
        // After 601 seconds away the game hears of its return, and the ad that failed before can
        // be shown, which needs the newly published document.
        run.Driver.GoToBackground(seconds: 601);
        Assert.Equal(("back", "lock"), (run.Heard(), run.ShowAd()));
        Assert.Equal(new Vector2(8), CrossSize);
        Assert.Empty(run.Driver.Errors);
    }

    /// <summary>
    /// Reads the texture now on the close button. A width of 8 tells that the served picture is in
    /// use. The cross-promotion object has to exist already.
    /// </summary>
    private static Vector2 CrossSize => PMCrossPromoObject.Instance!.closeCollider.Object.Require<Sprite>().Texture!.Size;

    private CampaignRun Start(string appId, string[]? config = null, Action? spoil = null)
    {
        Publish(appId);
        spoil?.Invoke();
        return new CampaignRun("", config, server);
    }

    /// <summary>
    /// Can be called again after Spoil, since serving a path again replaces its answer. Serve
    /// returns the full address of the path, which is how the close picture's address gets into the
    /// document.
    /// </summary>
    private void Publish(string appId)
    {
        server.Serve("/40x30", Picture(40, 30));
        server.Serve("/50x5", Picture(50, 5));
        server.Serve("/document", Campaign(App(appId), $""" "cross": "{server.Serve("/cross", Picture(8, 8))}", """, domain: server.Url("/")));
    }

    private void Spoil(string fault, params string[] paths)
    {
        // A PNG starts with 8 bytes of signature, then 4 of length and 4 of chunk type, so width
        // and height stand at offsets 16 and 20 in big-endian order. The tiny file thus announces
        // 30,000 by 30,000, or 900 million pixels.
        var vast = Picture(1, 1);
        BinaryPrimitives.WriteInt32BigEndian(vast.AsSpan(16), 30_000);
        BinaryPrimitives.WriteInt32BigEndian(vast.AsSpan(20), 30_000);
        foreach (var path in paths)
        {
            // The discard is there because a switch expression has to yield a value. "too many
            // bytes" begins with a valid picture, so size is its sole fault. A name without its
            // own arm, such as "too deep", gets 100,000 opening brackets, a JSON text nested far
            // beyond any real document.
            _ = fault switch
            {
                "missing" => server.Fail(path, 404),
                "damaged" => server.Serve(path, Picture(40, 30)[..40]),
                "cut short" => server.Truncate(path, Picture(40, 30)),
                "too many bytes" => server.Serve(path, [.. Picture(40, 30), .. new byte[WebRequest.SizeLimit]]),
                "too many pixels" => server.Serve(path, vast),
                _ => server.Serve(path, new string('[', 100_000)),
            };
        }
    }
}

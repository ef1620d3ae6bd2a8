/*
 * Drives the Facebook provider through the static PluginManager calls against a simulated SDK, and
 * checks both the events raised and the calls the SDK recorded. The constructor attaches the
 * provider, makes its events write short texts into one shared list, and initialises it. A test
 * queues SDK answers, calls the plugin and compares what run.Take returns: the texts heard since
 * the previous Take, joined by commas. Once the SDK can initialise, a valid request with no queued
 * answer succeeds.
 */
using Keltrava.Framework.Platform;
using Keltrava.Framework.Platform.Android;
using Keltrava.Framework.Services.Social;
using Keltrava.StandIns.Sdks.Services;
using Microsoft.AspNetCore.Http;

namespace Keltrava.Framework.Tests.Services;

/// <summary>The provider, attached to the platform as this edition does not.</summary>
public sealed class FacebookTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the framework is ready before the next field
    /// adds the provider to a scene object.
    /// </summary>
    private readonly FrameworkDriver run = FrameworkDriver.Ready();
    private readonly FacebookProvider facebook = new SceneObject("Facebook").Add<FacebookProvider>();
    private readonly List<string> heard = [];

    public FacebookTests()
    {
        ((AndroidPluginManager)PlatformPluginManager.instance!).facebook = facebook;
        facebook.FacebookLoginCompletedWithResultEvent += _ => heard.Add("logged in");
        facebook.FacebookLoginCompletedEvent += info => heard.Add(info.id);
        facebook.FacebookLoginFailEvent += () => heard.Add("no login");
        facebook.FacebookShareCompletedEvent += () => heard.Add("shared");
        facebook.FacebookShareFailEvent += () => heard.Add("not shared");
        facebook.FacebookInviteCompletedEvent += () => heard.Add("invited");
        facebook.FacebookInviteFailEvent += () => heard.Add("not invited");
        facebook.FacebookAppRequestCompletedEvent += () => heard.Add("requested");
        facebook.FacebookAppRequestFailEvent += () => heard.Add("not requested");
        facebook.FalseBackFromBackgroundEvent += () => heard.Add("leaves");
        facebook.Initialize(["app"]);
    }

    private static FacebookSdk Sdk => FacebookSdk.Current;

    [Fact]
    public void One_action_at_a_time_initialises_logs_in_and_acts()
    {
        Sdk.FailsToInitialize = true;
        // Sharing twice shows that a failed initialisation does not leave the provider busy: the
        // second request gets its own answer.
        Assert.Equal("not shared", Share());
        Assert.Equal("not shared", Share());
        Sdk.FailsToInitialize = false;
        // The log-in that the share starts by itself consumes this answer, which is why the user
        // id is still empty. The tuple is evaluated left to right, so the id is read after the
        // share.
        Sdk.Answers.Enqueue(FacebookResult.Cancellation);
        Assert.Equal(("not shared", ""), (Share(), PluginManager.FacebookUserId()));

        // The share is still under way when the log-in is requested, so the log-in is refused
        // first. The share then completes after the trip to the background, having logged in
        // without raising "logged in".
        PluginManager.FacebookShare("s", "https://a.invalid/", "", "m");
        PluginManager.FacebookLogin();
        run.GoToBackground(1);
        Assert.Equal("no login, leaves, shared", run.Take(heard));
        Assert.Equal("FeedShare(local-user, https://a.invalid/, s, , m, null, )", Sdk.Calls.Last());

        PluginManager.FacebookLogin();
        Assert.Equal("logged in", run.Take(heard));
        // Without this call a log-in raises only the event with a result; with it the player's id
        // is heard too.
        facebook.GetFBLoginInfo();
        PluginManager.FacebookLogin();
        Assert.Equal("logged in, local-user", run.Take(heard));
    }

    [Fact]
    public void A_share_that_did_not_happen_is_a_failure_and_frees_the_provider()
    {
        LogIn();
        // In turn: no result, a cancellation, an error beside a good body, an error inside the
        // body, and an empty body.
        FacebookResult?[] answers = [null, FacebookResult.Cancellation, new("{}", "Refused"), new("""{"error":{}}"""), new("")];
        foreach (var answer in answers)
        {
            Sdk.Answers.Enqueue(answer);
            Assert.Equal("not shared", Share());
        }

        // The first share fails on its link with no answer queued; the second succeeds, so the
        // provider was freed.
        Assert.Equal(["not shared", "shared"], [Share("no address"), Share()]);
    }

    [Fact]
    public void A_screenshot_is_uploaded_as_a_signed_form_and_its_address_shared()
    {
        using var server = new LoopbackServer();
        // The handler captures these variables, so assigning a new reply below changes what the
        // next upload receives. The space and line feed around the address must be trimmed before
        // it is shared.
        var (auth, file, reply) = ("", Array.Empty<byte>(), " https://pictures.invalid/1.jpg\n");
        var url = server.Serve("/up", async context =>
        {
            var form = await context.Request.ReadFormAsync();
            file = new BinaryReader(form.Files["image"]!.OpenReadStream()).ReadBytes(1 << 20);
            auth = $"{form["r"]} {form["auth"]} {form.Files[0].FileName}";
            await context.Response.WriteAsync(reply);
        });
        PluginManager.RefreshConfig(new Dictionary<string, string> { ["PM_SHARE_IMG_URL"] = url });
        Framework.Services.ServiceSettings.Current.UploadSalt = "salt";
        LogIn();

        Assert.Equal("shared", Upload());
        // A JPEG begins with the bytes FF D8, hence the check on file[1]; the decoded width
        // matches the 8 by 4 texture.
        Assert.Equal(("0 154904654c97b006a7d6e83149fac932 screenShot.jpg", 0xD8, 8), (auth, file[1], Texture.Decode(file)!.Width));
        Assert.Contains(", https://pictures.invalid/1.jpg, ", Sdk.Calls.Last());
        reply = "NOPE";
        Assert.Equal("not shared", Upload());

        string Upload()
        {
            facebook.FacebookShareWithTexture("s", "https://a.invalid/", Texture.Solid(Color.White, 8, 4), "m");
            return run.Take(heard);
        }
    }

    /// <summary>
    /// Recipients go out at most 50 per call, so 120 friends make 50, 50 and 20. A cancelled batch
    /// stops the rest and turns the outcome into a failure.
    /// </summary>
    [Theory]
    [InlineData(120, false, "50 50 20", "invited")]
    [InlineData(50, false, "50", "invited")]
    [InlineData(120, true, "50", "not invited")]
    public void An_invite_goes_out_in_batches(int friends, bool cancels, string batches, string outcome)
    {
        LogIn();
        if (cancels)
            Sdk.Answers.Enqueue(FacebookResult.Cancellation);
        PluginManager.FacebookInvite(new string('s', 60), "m", "l", [.. Enumerable.Repeat("#", friends)]);

        Assert.Equal(outcome, run.Take(heard));
        // LogIn leaves two recorded calls, which are skipped. Each friend is a "#", so counting
        // that character gives the batch size.
        Assert.Equal(batches, string.Join(' ', Sdk.Calls.Skip(2).Select(call => call.Count('#'))));
        // The 60-letter text is cut to 50; the leading space in the pattern rules out a longer
        // run.
        Assert.EndsWith($" {new string('s', 50)})", Sdk.Calls.Last());
    }

    [Fact]
    public void Handlers_hear_each_answer_once_and_graph_queries_take_turns()
    {
        LogIn();
        Array.ForEach([null, new("""{"error":1}"""), new FacebookResult("{}"), FacebookResult.Cancellation], Sdk.Answers.Enqueue);
        for (var query = 0; query < 3; query++)
            PluginManager.FacebookGraphRequest("me", Hear);
        // The call count is read when each answer arrives. Had the queries been sent together, all
        // three would say "after 5".
        Assert.Equal("""FB_RESULT_IS_EMPTY after 3, {"error":1} after 4, data after 5""", run.Take(heard));

        PluginManager.FacebookAppRequest("m", ["a"], "d", "t", null, 0, Hear);
        // The handler receives even a cancelled answer as data, while the event reports it as a
        // failure.
        Assert.Equal("data after 6, not requested", run.Take(heard));
        PluginManager.FacebookAppRequest("m", ["a"], "d", "t", null, 0, Hear);
        Assert.Equal("data after 7, requested", run.Take(heard));

        void Hear(string? error, object? result) => heard.Add($"{(result is null ? error : "data")} after {Sdk.Calls.Count}");
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Take also empties the list, so a test continues with nothing heard and the player logged in.
    /// </summary>
    private void LogIn()
    {
        run.Step(2);
        PluginManager.FacebookLogin();
        Assert.Equal("logged in", run.Take(heard));
    }

    private string Share(string link = "https://a.invalid/")
    {
        PluginManager.FacebookShare("s", link, "", "m");
        return run.Take(heard);
    }
}

/*
 * Tests redeeming a typed code and storing a player's profile, against a local HTTP server or the
 * simulated publisher. Listening starts a configured run and subscribes to the reward events;
 * Redeem then opens the prompt, types the code, presses Enter and returns what was heard. The
 * caller owns the run and disposes it. A refusal may be shown twice over, as an event and as a
 * dialog, so tests check both.
 */
using Keltrava.Framework.Services.Rewards;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Services;

public sealed class RedeemTests
{
    private const string Unavailable = "SERVICE UNAVAILABLE, PLEASE TRY AGAIN LATER";

    private readonly List<string> heard = [];

    [Fact]
    public void A_typed_code_goes_signed_to_a_real_server_once_and_stays_out_of_the_log()
    {
        // Using declarations are disposed in reverse order, so the run ends before the server it
        // talks to.
        using var server = new LoopbackServer();
        const string reply = """{"Success":true,"Rewards":{"coins":5,"hat":"red","hints":"2"}}""";
        server.Serve("/r/send", reply);
        using var run = Listening($"PM_REWARD_URL={server.Url("/r")}", "PM_REWARD_PRIVKEY=key", "PM_DEBUG_ON=TRUE");

        // Redeem asks for the prompt again while this one is open; the server must still receive a
        // single request.
        PluginManager.GetRewardForCode();
        // Each numeric reward raises its own event. The text "2" is read as a number, while "red"
        // is not one and is left out.
        Assert.Equal("coins 5, hints 2", Redeem(run, "Zq7 &桥"));

        // The digest of "key_Zq7 &?_2026-3-14-12". The code goes out escaped, and the address's hex digits in capitals.
        const string signature = "db400aab9414eb9645712d1088f6be4a";
        Assert.Equal($"/r/send?code=Zq7+%26%E6%A1%A5&t=2026-3-14-12&r={signature}", Assert.Single(server.Requests));
        Assert.Null(SystemScreen.OpenCard);
        // Debug logging is on and the reply is logged, so the two checks below are made while the
        // log is at its fullest.
        Assert.Contains(run.Logged, entry => entry.Message.EndsWith(" : GetRewardFromServer : " + reply));
        run.AssertNotLogged("Zq7");
        run.AssertNotLogged(signature);
    }

    /// <summary>
    /// A null Reply makes the request itself fail. Success given as text, or without Rewards,
    /// counts as a broken answer just as "&lt;html&gt;" does. The unknown refusal raises no event
    /// and opens no dialog.
    /// </summary>
    [Fact]
    public void Every_known_refusal_and_every_broken_answer_is_reported_and_an_unknown_refusal_is_not()
    {
        using var server = new LoopbackServer();
        using var run = Listening($"PM_REWARD_URL={server.Url("")}");
        (string? Reply, string Code, string? Message)[] cases =
        [
            ("""{"Success":false,"Error":"WRONG_CODE"}""", "WRONG_CODE", "WRONG CODE, PLEASE TRY AGAIN"),
            ("""{"Success":false,"Error":"CODE_USED"}""", "CODE_USED", "This Code has already been Redeemed"),
            ("""{"Success":false,"Error":"CAMPAIGN_DISABLED"}""", "CAMPAIGN_DISABLED", Unavailable),
            ("""{"Success":false,"Error":"NEW_TROUBLE"}""", "", null),
            ("""{"Success":"true","Rewards":{"coins":1}}""", "SERVICE_NOT_WORK", Unavailable),
            ("""{"Success":true}""", "SERVICE_NOT_WORK", Unavailable),
            ("<html>", "SERVICE_NOT_WORK", Unavailable),
            (null, "SERVICE_NOT_WORK", Unavailable),
        ];
        foreach (var (reply, code, message) in cases)
        {
            _ = reply is null ? server.Fail("/send") : server.Serve("/send", reply);
            Assert.Equal(code, Redeem(run, "x"));
            if (message is null)
            {
                Assert.Null(SystemScreen.OpenCard);
                continue;
            }
            Assert.Contains(message, ServiceRun.CardTexts);
            // The dialog is closed so that the next case starts with an empty screen.
            run.Tap("Dialog/Button0");
        }
    }

    [Fact]
    public void The_publisher_takes_each_of_its_codes_once_and_only_under_its_key()
    {
        using var run = Listening("PM_REWARD_SHOW_FAIL=FALSE");
        PublisherServer.Current.Settings.RedeemCodes["GIFT"] = new() { ["coins"] = 3 };
        PluginManager.GetRewardForCode();
        // Leaving the prompt with Back is not a failure and raises no event.
        run.PressBack();
        Assert.Equal("", run.Take(heard));

        // The elements are evaluated in order, so the second GIFT finds the code used. Codes are
        // compared with case, hence WRONG_CODE for "gift".
        Assert.Equal(["coins 3", "CODE_USED", "WRONG_CODE"], [Redeem(run, "GIFT"), Redeem(run, "GIFT"), Redeem(run, "gift")]);
        PublisherServer.Current.Settings.SigningKey = "another";
        // GIFT is already used, yet the answer is about authorization: the signature is checked
        // before the code.
        Assert.Equal("AUTHORIZATION_FAILED", Redeem(run, "GIFT"));
        // The run was configured with PM_REWARD_SHOW_FAIL=FALSE, so the failures above reached the
        // event without opening a dialog.
        Assert.Null(SystemScreen.OpenCard);
    }

    [Fact]
    public void A_profile_comes_back_under_its_datapoint()
    {
        using var run = Listening();
        // A successful send passes its datapoint straight to GetProfile, so one Send covers the
        // whole round trip.
        PMRewardForCode.SendProfileSuccessEvent += PMRewardForCode.GetProfile;
        PMRewardForCode.GetProfileSuccessEvent += heard.Add;
        PMRewardForCode.FailToSendProfileEvent += code => heard.Add("send " + code);
        PMRewardForCode.FailToGetProfileEvent += code => heard.Add("get " + code);

        PMRewardForCode.GetProfile("nobody");
        // The first answer belongs to the request for "nobody" above. The profile contains
        // characters with a meaning in forms, and returns unchanged only if it is escaped on the
        // way.
        Assert.Equal("get NOT_FOUND, a=1&b+桥", Send("a=1&b+桥"));
        PublisherServer.Current.Settings.Files["/MurrowinProfiles/Profile/read"] = "[]";
        Assert.Equal("get WWW ERROR", Send(""));
        // The datapoint is a number instead of text, so the send fails and no read follows.
        PublisherServer.Current.Settings.Files["/MurrowinProfiles/Profile/write"] = """{"Success":true,"datapoint":1}""";
        Assert.Equal("send UNDEFINED ERROR", Send(""));

        string Send(string profile)
        {
            PMRewardForCode.SendProfile(profile);
            return run.Take(heard);
        }
    }

    private FrameworkDriver Listening(params string[] config)
    {
        var run = FrameworkDriver.Ready(config);
        PluginManager.GetRewardSuccessEvent += (type, count) => heard.Add($"{type} {count}");
        PluginManager.FailToGetRewardEvent += heard.Add;
        return run;
    }

    private string Redeem(FrameworkDriver run, string code)
    {
        PluginManager.GetRewardForCode();
        run.Type(code);
        run.PressKey(Key.Enter);
        return run.Take(heard);
    }
}

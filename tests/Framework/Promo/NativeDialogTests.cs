/*
 * Drives the calls that lead out of the game and checks what the player then sees and what the
 * game hears afterwards. A SurfaceRun starts the framework over simulated Android and publisher
 * services; the tests call PluginManager, a provider or a popup component, answer the sheet or
 * card through the driver, and compare. Sheet.Opened, SystemScreen.OpenCard and run.Heard() are
 * the shared records, and Heard() empties itself when read. Downloads and some answers need driver
 * steps, so the Step calls before an assertion matter.
 */
using Keltrava.Framework.Promo.NativeDialogs;
using Keltrava.Framework.Promo.NativeDialogs.Legacy;
using Keltrava.Framework.Promo.Store.Legacy;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.SystemUi;
using static Keltrava.Framework.Tests.Promo.SurfaceRun;

namespace Keltrava.Framework.Tests.Promo;

/// <summary>What takes the player out of the game: the store, the composers and the device's dialogs.</summary>
public class NativeDialogTests
{
    /// <summary>
    /// The second row escapes the whole referrer once: utm_source=me&amp;utm_campaign=x y/桥 becomes
    /// a single parameter, with = as %3d, &amp; as %26 and the space as +. The third argument is
    /// the source and the second the campaign. In the mail row with a picture, the quote and angle
    /// brackets of the address are encoded, so the value stays inside the src attribute.
    /// </summary>
    [Fact]
    public void The_store_and_the_composers_get_escaped_texts_and_swallow_exactly_their_own_returns()
    {
        using var run = new SurfaceRun([]);
        (Action Open, SheetContent Expected)[] cases =
        [
            (() => PluginManager.DisplayAppInStore("a&b=c"), new(SheetKind.Store, "market://details?id=a%26b%3dc")),
            (() => PluginManager.DisplayAppInStore("a.b", "x y/桥", "me"),
                new(SheetKind.Store, "market://details?id=a.b&referrer=utm_source%3dme%26utm_campaign%3dx+y%2f%e6%a1%a5")),
            (() => PluginManager.ShowMailComposer("to", "S", "Hi", "u'><b>"),
                new(SheetKind.Mail, "to", "S", "Hi<br /><br /><img src='u&#39;&gt;&lt;b&gt;' alt='' />", IsHtml: true)),
            (() => PluginManager.ShowMailComposer("to", "S", "<b>Hi</b>", true), new(SheetKind.Mail, "to", "S", "<b>Hi</b>", IsHtml: true)),
            (() => PluginManager.ShowMailComposer("to", "S", "a < b", false), new(SheetKind.Mail, "to", "S", "a < b")),
            (() => PluginManager.ShowMailComposerWithAttachment("log.rtf", "text/rtf", "name", "to", "S", "B", false),
                new(SheetKind.Mail, "to", "S", "B", "log.rtf")),
            (() => PluginManager.ShowSMSComposer(["1", "2"], "Hi"), new(SheetKind.Sms, "1;2", Text: "Hi")),
        ];
        foreach (var (open, expected) in cases)
        {
            open();
            // Comes back before the next sheet opens. None of these returns may reach the game,
            // which the single "return" at the end proves.
            run.Return();
            Assert.Equal(expected, Sheet.Opened[^1]);
        }

        // Neither of the next two calls may open a sheet: without SMS the composer answers false,
        // and the store call with two arguments adds nothing to Sheet.Opened. The trip to the
        // background then belongs to no sheet, so its return must be heard.
        AndroidDevice.Current.HasSms = false;
        Assert.False(PluginManager.ShowSMSComposer("Hi"));
        PluginManager.DisplayAppInStore("a.b", "banner");
        run.Driver.GoToBackground(1);
        Assert.Equal(("return", cases.Length), (run.Heard(), Sheet.Opened.Count));
    }

    /// <summary>
    /// The labels run against the button names: Ok reads Wait and opens nothing, Cancel reads
    /// Update Now and opens the game's own store page. A null button stands for the back key, which
    /// opens no page either.
    /// </summary>
    [Theory]
    [InlineData("Prompt/Ok", null)]
    [InlineData("Prompt/Cancel", "market://details?id=" + OwnId)]
    [InlineData(null, null)]
    public void Every_answer_finishes_the_update_prompt_which_comes_again_at_the_next_start(string? button, string? page)
    {
        using var run = new SurfaceRun([], "ACTUAL_VERSION_ON_APPSTORE=2.0", "UPDATE_POPUP_ON=true", "UPDATE_DESCRIPTION=More levels");
        var finished = 0;
        var provider = Scene.Find<AndroidEtceteraProvider>()!;
        provider.UpdatePopupFinnishedEvent += () => finished++;
        // The update prompt must not raise the events of ordinary prompts. Adding 100 makes a
        // stray one visible: one finish and one leak give 101 instead of 1.
        provider.PromptWithOneFieldFinishedEvent += _ => finished += 100;
        provider.PromptCancelledEvent += () => finished += 100;
        var card = SystemScreen.OpenCard!;
        // The description goes into the text of the prompt's first field, while the card's own
        // message stays empty.
        Assert.Equal(("What's new in 2.0", "", "Cancel Update Now, Ok Wait", "More levels"), (card.Title, card.Message,
            string.Join(", ", card.Buttons.Select(b => $"{b.Name} {b.Text}")), Scene.Find("Prompt/Fields/Field0/Text")!.Require<Label>().Text));

        if (button is null)
            run.Driver.PressBack();
        else
            run.Driver.Tap(button);
        run.Driver.Step();

        Assert.Equal((1, page, ""), (finished, StorePage, run.Heard()));
        // No answer is remembered as final, not even the one that opened the store, so the same
        // remote parameters bring the prompt up again.
        run.Restart();
        Assert.Equal("What's new in 2.0", SystemScreen.OpenCard?.Title);
    }

    [Fact]
    public void Alerts_and_prefilled_prompts_answer_by_events()
    {
        using var run = new SurfaceRun([]);
        var provider = Scene.Find<AndroidEtceteraProvider>()!;
        List<string> answers = [];
        provider.PopupButtonClickEvent += answers.Add;
        provider.PromptWithOneFieldFinishedEvent += answers.Add;
        provider.PromptWithTwoFieldFinishedEvent += (first, second) => answers.Add($"{first}+{second}");
        provider.PromptCancelledEvent += () => answers.Add("cancelled");

        // Three buttons are asked for and the card holds two. Their names count from zero, so
        // Button1 is the second and answers B.
        provider.ShowPopup("T", "M", ["A", "B", "C"]);
        Assert.Equal(2, SystemScreen.OpenCard!.Buttons.Count);
        run.Driver.Tap("Dialog/Button1");
        provider.ShowPopup("T", "M", ["A"]);
        // Back on a popup is reported through the prompts' cancel event and not as a button click.
        run.Driver.PressBack();
        provider.ShowPrompt("T", "M", ["x"], autocomplete: false);
        // Typing appends to the prefilled text, so x and y give xy.
        run.Driver.Type("y");
        run.Driver.Tap("Prompt/Ok");
        provider.ShowPrompt("T", "M", ["p", "q"], autocomplete: false);
        run.Driver.Tap("Prompt/Ok");
        // Three fields fit neither the one-field nor the two-field event. No answer comes and no
        // card is left open, so the list below ends at p+q.
        provider.ShowPrompt("T", "M", ["1", "2", "3"], autocomplete: false);
        run.Driver.Step();
        run.Driver.GoToBackground(1);

        Assert.Equal(["B", "cancelled", "xy", "p+q"], answers);
        Assert.Null(SystemScreen.OpenCard);
        Assert.Equal("return", run.Heard());
    }

    [Theory]
    [InlineData("known", true)]
    [InlineData("unknown", false)]
    public void The_icon_popup_is_drawn_for_an_app_that_the_store_knows(string app, bool isDrawn)
    {
        using var run = new SurfaceRun([], "PROMPT_POPUP_ICONS_ON=true");
        // The run starts with an empty list of installed apps. With null instead, IsAppInstalled
        // must be true for the app whose lookup gives a bundle id and false for the one whose
        // lookup fails.
        AndroidDevice.Current.InstalledApps = null;
        PublisherServer.Route("/lookup", request => PublisherServer.Query(request, "id") == "known"
            ? WebResponse.Ok($$"""{"artworkUrl60":"{{Pictures}}a","bundleId":"com.maker.game"}""")
            : new WebResponse(500, []));
        var popup = new SceneObject("Popup").Add<IOSPopupWithIcon>();
        // The failing app is listed first, so its 500 must not keep the known one from being
        // looked up. The steps let the lookups finish before the popup is asked for.
        popup.Initialize(null, ["unknown", "known"]);
        run.Driver.Step(5);

        popup.ShowPopup(app, "T", "M", ["Yes", "No"]);
        run.Driver.Step(3);

        // The popup is either drawn by the game, with its buttons in GuiTexts, or handed to the
        // device as a card; the third value rules out both at once.
        Assert.Equal((isDrawn, isDrawn, !isDrawn),
            (popup.IsAppInstalled(app), run.Driver.GuiTexts.Contains("Yes"), SystemScreen.OpenCard is not null));
    }

    [Theory]
    [InlineData(Pictures + "a")]
    [InlineData(PublisherServer.Address + "/missing.png")]
    public void The_picture_popup_reports_its_button_with_or_without_its_picture(string url)
    {
        using var run = new SurfaceRun([]);
        var popup = new SceneObject("Popup").Add<IOSPopupWithImg>();
        List<string> heard = [];
        popup.DisableAllTouchesEvent += () => heard.Add("block");
        popup.EnableAllTouchesEvent += () => heard.Add("unblock");
        popup.ClickButtonEvent += heard.Add;

        popup.ShowPopup(url, "T", "M", ["Yes", "No"]);
        run.Driver.Step(3);
        // A loaded picture gives a popup drawn by the game, clicked by its text. Without the
        // picture the device's dialog takes over, where the second button is Button1. Both ways
        // must report No.
        if (url.StartsWith(Pictures))
            run.Driver.Click("No");
        else
            run.Driver.Tap("Dialog/Button1");
        run.Driver.Step();

        // Touches are given back before the button is reported, so a click handler in the game
        // already finds them enabled.
        Assert.Equal(["block", "unblock", "No"], heard);
        Assert.Empty(run.Driver.GuiTexts);
    }

    [Fact]
    public void The_dormant_store_components_reach_their_stand_ins()
    {
        using var run = new SurfaceRun([]);
        AndroidDevice.Current.InstalledApps = ["a.b"];

        var owner = new SceneObject("DiscoverApps", new DiscoverApps());
        run.Driver.Step(2);
        owner.Add<MacOSStoreKitProvider>().DisplayAppInStore("1/2 3");

        Assert.Contains(run.Driver.Logged, entry => entry.Message == "Received appData: a.b");
        // A space becomes %20 here, whereas the market referrer in the first test writes it as +.
        Assert.Equal("https://publisher.invalid/app/id1%2f2%203", Sheet.Opened[0].Target);
    }
}

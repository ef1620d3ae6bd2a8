/*
 * Works the config editor through its buttons and text fields and checks three places where a
 * change can end up: the editor's document, the framework's remote parameters and the files in
 * PMLocalConfigs. Most tests open a tester run, publish documents on the simulated server, and
 * click or retype controls found by their row. An edit stays in the editor until "Apply changes",
 * while a document loaded from the server or from a file is applied at once. Dialogs have to be
 * answered before the next click, which the helpers Add and LoadCustom partly do.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Framework.DevTools.ConfigEditor;
using Keltrava.Framework.Platform;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.SystemUi;
using static Keltrava.Framework.Tests.DevTools.TesterRun;

namespace Keltrava.Framework.Tests.DevTools;

public sealed class ConfigEditorTests
{
    /// <summary>
    /// A key that is missing or was removed reads as an empty string, and the expected values count
    /// on that.
    /// </summary>
    private static string Remote(string key) => PluginManager.GetRemoteParameter(key);

    [Fact]
    public void Edits_reach_the_framework_only_when_they_are_applied()
    {
        using var run = Open(["A=old", "AB=gone"]);

        run.Retype(run.RowOf("A")[0], "new");
        // In a row, control 0 is the value field and control 1 leads to the removal, which
        // "REMOVE" then carries out.
        run.Click(run.RowOf("AB")[1]);
        run.Click("REMOVE");
        run.Answer();
        Add(run, "ZZ", "a<b");
        Assert.Contains("a<b", run.RowOf("ZZ").Select(control => control.Text));
        // The list already shows the edits, but the framework still has the values from before.
        Assert.Equal(("old", "gone", ""), (Remote("A"), Remote("AB"), Remote("ZZ")));

        run.Click("Apply changes");
        Assert.Equal(("new", "", "a<b"), (Remote("A"), Remote("AB"), Remote("ZZ")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1abc")]
    [InlineData("two words")]
    [InlineData("a:b")]
    public void A_key_that_is_no_name_leaves_the_document_and_the_framework_alone(string key)
    {
        using var run = Open(["A=old"]);
        var document = PMConfigEditorGUI.GetConfigXML();
        // A valid edit waits beside the bad key. It must stay unapplied too, so one bad key holds
        // back the whole document and not just its own entry.
        run.Retype(run.RowOf("A")[0], "new");
        Add(run, key, "value");

        run.Click("Apply changes");
        run.Click("Save to file");

        Assert.Equal((document, "old"), (PMConfigEditorGUI.GetConfigXML(), Remote("A")));
        Assert.Empty(DataFolder.ListFiles("PMLocalConfigs"));
    }

    [Fact]
    public void A_saved_file_is_one_element_and_loading_it_applies_it()
    {
        using var run = Open();
        // The key is given twice and the last one wins here, unlike in XmlLoader, where the first
        // does. The attribute on the root has to survive saving; the XML comment does not.
        Publish("main.xml_TEST", "<!-- note --><A>1</A><A>x &amp; y</A>", " v=\"2\"");
        Load(run, "Load Test config");
        Assert.Equal("x & y", Remote("A"));

        run.Click("Save to file");
        // Applying another value first means that "x & y" can return only through the file, and
        // without a further click on "Apply changes".
        run.Retype(run.RowOf("A")[0], "other");
        run.Click("Apply changes");
        run.Click("Load from file");

        Assert.Equal("""<config v="2"><A type="Standard">x &amp; y</A><PM_TESTER_GUI_ON type="Standard">TRUE</PM_TESTER_GUI_ON></config>""",
            DataFolder.ReadText("PMLocalConfigs/main.xml_TEST"));
        Assert.Equal("x & y", Remote("A"));
    }

    [Fact]
    public void Rubbing_out_an_emoji_leaves_a_value_that_can_be_saved()
    {
        using var run = TesterRun.Open();
        run.Click("new_value");
        run.PressKey(Key.End);
        // This character takes two UTF-16 units, D83C and DF09. If Backspace removed only one, the
        // other would remain as half a pair, which XML cannot hold, and saving would fail.
        run.Type("\U0001F309");
        run.PressKey(Key.Backspace);
        run.Click("EDIT/ADD");
        run.Answer();

        run.Click("Save to file");

        Assert.Contains(">new_value</new_key>", PMConfigEditorGUI.GetConfigXML());
    }

    [Fact]
    public void A_missing_file_leaves_no_document_to_apply()
    {
        using var run = Open(["A=1", "PM_DEBUG_ON=TRUE"]);

        // Nothing was saved in this run, so there is no file to find. The editor then has no
        // document, and applying only logs a hint and leaves the parameters alone.
        run.Click("Load from file");
        run.Click("Apply changes");

        Assert.True(run.HasLogged("Download config first!"));
        Assert.Equal("1", Remote("A"));
    }

    [Theory]
    [InlineData("..")]
    [InlineData(@"..\..\x")]
    [InlineData("../x")]
    [InlineData("")]
    public void A_file_stays_in_its_folder(string name)
    {
        using var run = new FrameworkDriver();

        new SceneObject("Files").Add<PMConfigDownloader>().SaveConfigToFile(name, "<config/>");

        // Each name, even an empty one or one made of dots, has to end as one file directly in the
        // folder, not above it and not nowhere.
        Assert.Single(DataFolder.ListFiles("PMLocalConfigs"));
    }

    [Theory]
    [InlineData("ftp://x", null, "Provide config url starting with http://")]
    [InlineData(Configs + "x", null, "Error: HTTP 404")]
    [InlineData(Configs + "x", "", "Downloaded config is empty!")]
    [InlineData(Configs + "x", """<!DOCTYPE c [<!ENTITY e SYSTEM "file:///etc/hostname">]><c><A>&e;</A></c>""", "Exception: ")]
    public void A_failed_download_says_why_and_applies_nothing(string url, string? body, string reason)
    {
        using var run = Open(["A=1"]);
        // A null body publishes nothing, which gives the 404, while an empty string publishes an
        // empty file. The ftp address is refused for its scheme.
        if (body is not null)
            PublisherServer.Current.Settings.Files["/configs/x"] = body;

        LoadCustom(run, url);

        // Only the start of the reason is compared, because the text after "Exception: " comes
        // from the XML reader.
        Assert.Contains($"Config: {url}\n{reason}", SystemScreen.OpenCard!.Message);
        Assert.Equal("1", Remote("A"));
    }

    [Fact]
    public void A_download_that_is_dropped_as_busy_changes_nothing()
    {
        using var run = Open();
        Publish("main.xml_TEST", "<A>test</A>");
        // Keeps the first download under way while the second button is clicked. The second
        // request is dropped and not queued, so after 1.2 seconds the first one has won.
        PublisherServer.Current.Settings.Delay = 1;

        run.Click("Load Test config");
        run.Click("Load Original config");
        Assert.Contains(Configs + "main.xml_TEST & CAMP: ", run.GuiTexts);
        run.Run(1.2);

        // Nor does a visit to another screen part the list from its address.
        run.Click("Show Plist");
        run.Click("Show Config Editor");
        run.Click("Save to file");
        Assert.Equal("test", Remote("A"));
        // The file is named after the address, so its name shows that list and address still
        // belong together.
        Assert.EndsWith("main.xml_TEST", Assert.Single(DataFolder.ListFiles("PMLocalConfigs")));
    }

    [Fact]
    public void An_address_for_one_launch_goes_before_the_one_for_every_launch()
    {
        using var run = Open();
        foreach (var (name, answer) in new[] { ("always", 1), ("once", 0) })
        {
            Publish(name, "");
            LoadCustom(run, "http://cdn.publisher.invalid/configs/" + name);
            run.Click("Load this url on next launch");
            // Answer 1 keeps the address for every launch and 0 for the next one only. The second
            // Answer closes the dialog that follows.
            run.Answer(answer);
            run.Answer();
        }

        // The first launch uses up the single address; two more show that the lasting one is not
        // used up.
        foreach (var name in new[] { "once", "always", "always" })
        {
            run.Restart();
            run.UntilReady();
            Assert.Equal(Configs + name, PlatformPluginManager.XmlUrl);
        }
    }

    /// <summary>
    /// A bare name is looked up in the folder of the configs, a path with a leading slash starts at
    /// the server's root with parent steps cut off, and a full address is taken as it stands.
    /// </summary>
    [Theory]
    [InlineData("c.xml", "/configs/c.xml")]
    [InlineData("/../x/c.xml", "/x/c.xml")]
    [InlineData(PublisherServer.Address + "/far.xml", "/far.xml")]
    public void A_campaign_key_opens_its_document_in_the_viewer(string value, string path)
    {
        using var run = Open(["A_LOCATION_CAMPAIGN=" + value]);
        run.Click("A_LOCATION_CAMPAIGN");
        run.Step(2);
        Assert.Equal("Campaign download FAILED!", DialogTitle);
        run.Answer();

        // The document appears only after the failed try, so the second click also shows that a
        // failure is not remembered.
        PublisherServer.Current.Settings.Files[path] = "<config><B>2</B></config>";
        run.Click("A_LOCATION_CAMPAIGN");
        run.Step(2);

        Assert.Equal(["A_LOCATION_CAMPAIGN", PublisherServer.Address + path, "B", "2"],
            run.GuiTexts.SkipWhile(text => text != "A_LOCATION_CAMPAIGN").Take(4));
        // The viewer shows the document without offering to apply it.
        Assert.DoesNotContain("Apply changes", run.GuiTexts);
    }

    private static void Add(RunDriver run, string key, string value)
    {
        var buttonTop = run.Control("EDIT/ADD").Area.Y;
        // The two fields have no label to search for, so they are found by position: their lower
        // edge touches the top of the button. Drawing order puts the key before the value.
        var fields = Gui.Drawn.Where(control => control.Kind == GuiKind.TextField && control.Area.Max.Y == buttonTop).ToArray();
        run.Retype(fields[0], key);
        run.Retype(fields[1], value);
        run.Click("EDIT/ADD");
        run.Answer();
    }

    private static void LoadCustom(RunDriver run, string url)
    {
        run.Retype(run.RowOf("Load custom config")[0], url);
        Load(run, "Load custom config");
    }

    /// <summary>
    /// Two steps suffice only while the server answers without delay; the test with a delay
    /// therefore clicks and waits by itself.
    /// </summary>
    private static void Load(RunDriver run, string button)
    {
        run.Click(button);
        run.Step(2);
    }
}

/*
 * Feeds property lists, provider lists, configurations and resource registries to their readers,
 * first well formed and then damaged at random. Damaged derives broken texts from a valid one by
 * putting entries of Harm in place of short stretches. The two Damage helpers run a check over
 * such texts with CsCheck: one shares a driver between the samples, the other gives each text its
 * own driver and data folder. An exception that leaves the callback, from a reader or an
 * assertion, fails the sample.
 */
using CsCheck;
using Keltrava.Framework.Ads.Contract;
using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Core.Configuration;
using Keltrava.Framework.Core.Legacy;
using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.Tests.Core;

public class ReaderTests
{
    /// <summary>
    /// Serialize must give back exactly this text. The number after mix counts the keys that follow
    /// it, so 2 covers id and key, and the 0 on the second line means no keys.
    /// </summary>
    private const string Providers = "List<PMProvider>\nCB,Boost,BoostProvider,on_demand,mix,2,id,key,1,RM\nE,Empty,EmptyAdProvider,never,ad,0,0\n";

    /// <summary>
    /// The last two entries declare entities that live on the test server. A reader that resolved
    /// them would leave a request for /entity there, which the configuration test looks for.
    /// </summary>
    private static readonly string[] Harm =
    [
        "", "\n", "\r\n", ",", "<", "&", "\0", "-1", "2147483647", "1e38", "/../..", "\ud800", "\ufeff", "<![CDATA[", ";", "9", "&e;",
        $"<!DOCTYPE a SYSTEM \"{PublisherServer.Address}/entity\">", $"<!DOCTYPE a [<!ENTITY e SYSTEM \"{PublisherServer.Address}/entity\">]>",
    ];

    [Fact]
    public void A_property_list_reads_flat_or_with_its_types()
    {
        using var run = new FrameworkDriver();

        var flat = PlistSimpleReader.LoadPlist(PlistReader.fakePlist)!;
        var full = PlistReader.LoadPlist(PlistReader.fakePlist)!;

        // The flat reader turns every value here into a string, a boolean included, while the full
        // one keeps types in separate members.
        Assert.Equal(("Zimbro", "false", ""), (flat["CFBundleDisplayName"], flat["UIRequiresPersistentWiFi"], flat["CFBundleIconFiles"]));
        Assert.True(full["UIStatusBarHidden"].bValue);
        Assert.Equal("armv7", Assert.Single(full["UIRequiredDeviceCapabilities"].array!).sValue);
        // Keys and values are paired by position, whatever the elements are called. The comment is
        // skipped, the leading space is kept, the first a wins over the second, and odd is dropped
        // because no value follows it.
        Assert.Equal(
            new() { ["a"] = " 1" },
            PlistSimpleReader.LoadPlist("<plist><dict><k>a</k><!-- c --><integer> 1</integer><k>a</k><s>2</s><k>odd</k></dict></plist>"));
        Assert.Null(PlistSimpleReader.LoadPlist("<plist/>"));
    }

    [Fact]
    public void The_provider_list_survives_a_round_trip_and_loses_only_its_bad_lines()
    {
        using var run = new FrameworkDriver();
        // Four ways to be bad: an unknown word in the fourth field, a key count larger than what
        // follows, a negative count, and a line that ends too early.
        const string bad = "A,a,a,soon,ad,0,0\nB,b,b,never,ad,3,x,0\nC,c,c,never,ad,-1,0\nD,d,d,never,ad\n";

        // Read with Windows line ends, while the text written back below has plain ones.
        var read = PMSerializer.Deserialize<List<PMProvider>>((Providers + bad).Replace("\n", "\r\n"))!;

        Assert.Equal(Providers, PMSerializer.Serialize(read));
        Assert.Equal(["id", "key"], read[0].keys);
        // Three warnings stand against four dropped lines, so the two numbers do not go together.
        Assert.Equal(3, run.Logged.Count(entry => entry.Kind == LogKind.Warning));
        // Without its first letter the header is no longer recognised, and the good lines under it
        // are not read either.
        Assert.Empty(PMSerializer.DeserializePMProviderList(Providers[1..]));
    }

    [Fact]
    public void Damaged_lists_never_throw()
    {
        Damage(PlistReader.fakePlist, 300, text => _ = (PlistSimpleReader.LoadPlist(text), PlistReader.LoadPlist(text)));
        Damage(Providers, 300, text => PMSerializer.DeserializePMProviderList(text));

        using var run = new FrameworkDriver();
        // Deep nesting has to end in null. A recursive reader could overflow the stack, which .NET
        // cannot catch and which would end the whole test process.
        Assert.Null(PlistReader.LoadPlist($"<plist>{string.Concat(Enumerable.Repeat("<array>", 50_000))}"));
    }

    [Fact]
    public void A_damaged_configuration_still_makes_the_framework_ready() => Damage(
        "<config><AD_SEQUENCE>2-A@b%5*1#1;Empty</AD_SEQUENCE><ACTUAL_VERSION_ON_APPSTORE>1.0</ACTUAL_VERSION_ON_APPSTORE><PM_TIERS>{\"a\":[\"US\"]}"
        + "</PM_TIERS><PM_LOCAL_NOTIFICATIONS_COUNT>1</PM_LOCAL_NOTIFICATIONS_COUNT><ADS_CAMPAIGN>../../../next.xml</ADS_CAMPAIGN></config>",
        60,
        (run, text) =>
        {
            // The damaged text is served as main.xml; other addresses, such as the campaign file
            // the text points to, get an empty configuration.
            PublisherServer.Route("/", request => WebResponse.Ok(request.Url.EndsWith("main.xml") ? text : "<config/>"));
            run.UntilReady();
            Assert.DoesNotContain(PublisherServer.Current.Requests, request => request.Url.EndsWith("/entity"));
        });

    [Fact]
    public void A_damaged_registry_never_throws_and_touches_nothing_outside_its_folder() => Damage(
        "0\nversion 2\n3\na\n0\n1\n/../kept\nb\n0\n2\nhttp://publisher.invalid/b\nc\n1\n0\nshipped\n", 60, (run, text) =>
        {
            // The entry a in the registry has the path /../kept, which leads from PMResources to
            // this file. Deleting a must not take it along.
            DataFolder.WriteText("kept", "");
            DataFolder.WriteText("PMResources/resourcesInfo", text);
            Device.Current.Reachability = Reachability.None;
            // Takes each line of the damaged text as a tag, so that tags changed by the damage are
            // tried too.
            foreach (var tag in text.Split('\n'))
            {
                PMNewResourceManager.LoadResource(tag, useFIFO: true);
                run.Step();
                PMNewResourceManager.DeleteResource(tag);
            }
            Assert.True(DataFolder.Exists("kept"));
        });

    private static void Damage(string valid, int times, Action<string> read)
    {
        using var run = new FrameworkDriver();
        // An edit cuts up to three characters and puts a harmful text in their place: at 2,
        // cutting 3 from abcdef and inserting a comma gives ab,f. One to three edits follow each
        // other, and positions are clamped because an earlier edit may have shortened the text.
        // One thread keeps samples from using the shared app at once.
        Damaged(valid).Sample(text =>
        {
            run.App.MakeCurrent();
            read(text);
        }, iter: times, threads: 1);
    }

    /// <summary>Each text gets a run of its own, in a folder whose parent must stay otherwise empty.</summary>
    private static void Damage(string valid, int times, Action<FrameworkDriver, string> read) => Damaged(valid).Sample(text =>
    {
        var outside = Directory.CreateTempSubdirectory("keltrava-");
        // The driver is disposed before the parent folder is examined and deleted. Anything
        // written through a path with .. would lie beside data and fail the assertion.
        using (var run = new FrameworkDriver(dataFolder: Path.Combine(outside.FullName, "data")))
            read(run, text);
        Assert.Equal("data", Assert.Single(outside.GetFileSystemInfos()).Name);
        outside.Delete(recursive: true);
    }, iter: times, threads: 1);

    /// <summary>The text with a few stretches of it replaced by what tends to break a reader.</summary>
    private static Gen<string> Damaged(string valid) => Gen.Select(
            Gen.Int[0, valid.Length],
            Gen.Int[0, 3],
            Gen.Int[0, Harm.Length - 1].Select(i => Harm[i]))
        .Array[1, 3]
        .Select(edits => edits.Aggregate(valid, (text, edit) =>
            text[..Math.Min(edit.Item1, text.Length)] + edit.Item3 + text[Math.Min(edit.Item1 + edit.Item2, text.Length)..]));
}

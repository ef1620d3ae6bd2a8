/*
 * Checks that saved values survive restarts and new devices, and that they stay with the account
 * that stored them. The tests write through CloudSave, sign in and out through PluginManager, and
 * look at the saved game directly through Game and InCloud. Loading and uploading take driver
 * steps, so SignIn and Sync step the run before returning. A relaunch keeps the preferences and
 * the saved games, while Preferences.DeleteAll followed by a relaunch plays the part of a new
 * device.
 */
using System.Text;
using Keltrava.Framework.Services.Cloud;
using Keltrava.StandIns.GameServices;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.Services;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// An automatic sign-in after a relaunch comes back as this account, whichever one was set
    /// before.
    /// </summary>
    private const string Ann = "本地玩家";
    private const string Bob = "Bob";

    /// <summary>
    /// The test runner builds a new instance of the class for each test case, so no case inherits
    /// another's run.
    /// </summary>
    private readonly FrameworkDriver run = FrameworkDriver.Ready();

    private static GameServicesSettings Service => GameServicesClient.Current.Settings;

    /// <summary>
    /// The default of -1 marks a missing level, as no test stores that number.
    /// </summary>
    private static int Level => CloudSave.GetInt("level", -1);

    [Fact]
    public void Values_read_the_same_after_a_restart_and_on_a_new_device()
    {
        CloudSave.SetInt("level", 7);
        CloudSave.SetFloat("time", 0.1f);
        CloudSave.SetFloat("far", float.PositiveInfinity);
        CloudSave.SetString("name", "桥 \"1\"");
        CloudSave.Synchronize();
        run.Relaunch();
        AssertValues();

        SignIn(Ann);
        Sync();
        // Wipes the local copy only; the upload made by Sync is what the next sign-in must bring
        // back.
        Preferences.DeleteAll();
        run.Relaunch();
        var completions = 0;
        CloudSave.LoadCompleteHandler = () => completions++;
        Assert.Equal(-1, Level);
        SignIn(Ann);
        AssertValues();
        Assert.Equal(1, completions);

        CloudSave.RemoveKey("level");
        Sync();
        Assert.DoesNotContain("level", InCloud(Ann));
        // Empties the cloud copy too, without a call to Synchronize, once the steps have passed.
        CloudSave.ResetValues();
        run.Step(5);
        Assert.Equal(("", ""), (CloudSave.GetString("name"), InCloud(Ann)));

        // The last value asks for an int under a key that holds a float, and must get the default
        // of 5.
        static void AssertValues() => Assert.Equal(
            (7, 0.1f, float.PositiveInfinity, "桥 \"1\"", 5),
            (Level, CloudSave.GetFloat("time"), CloudSave.GetFloat("far"), CloudSave.GetString("name"), CloudSave.GetInt("time", 5)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void One_account_never_sees_the_values_of_the_one_before(bool signsOut, bool loadFails)
    {
        SignIn(Ann);
        Store(7);
        if (signsOut)
        {
            PluginManager.GameCenterLogOut();
        }
        else
        {
            // Keeps the relaunch from signing in, so Bob meets Ann's values still stored on the
            // device, with no sign-out in between.
            Preferences.SetInt("GPGS_ENABLED", 0);
            run.Relaunch();
        }

        // Comes after the relaunch so that the fault is set on the service Bob signs in to. Even
        // with a failed load, Ann's level must neither show nor be uploaded for him.
        if (loadFails)
            Service.Faults.Add(GameServiceFault.Read);
        SignIn(Bob);
        Sync();
        Assert.Equal(-1, Level);
        Assert.DoesNotContain("level", InCloud(Bob));

        Service.Faults.Clear();
        PluginManager.GameCenterLogOut();
        SignIn(Ann);
        Assert.Equal(7, Level);

        // Without another synchronisation: the copy that the sign-out left is newer, and must not win.
        run.Relaunch();
        // The result is dropped on purpose: the read makes CloudSave serve a value before the
        // steps let the cloud copy arrive.
        _ = Level;
        run.Step(5);
        Assert.Equal(7, Level);
    }

    [Fact]
    public void What_a_player_stored_after_a_failed_load_is_not_handed_to_the_next()
    {
        Service.Faults.Add(GameServiceFault.Open);
        SignIn(Bob);
        Store(7);
        Assert.Equal((7, "Download from Cloud fail"), (Level, Toasts.Shown[^1]));

        // Bob's 7 exists only on the device, as his load failed. The relaunch signs in as Ann, who
        // must not receive it.
        run.Relaunch();
        Assert.Equal((Ann, -1), (PluginManager.GetGameCenterPlayerName(), Level));
    }

    /// <summary>
    /// A later lastSave wins and an earlier one loses. One that is no date also loses, yet the
    /// download counts as successful; a copy without lastSave is reported as corrupted.
    /// </summary>
    [Theory]
    [InlineData("""{"level":9,"lastSave":"2030-01-01T00:00:00"}""", 9, "Successful download data from Cloud")]
    [InlineData("""{"level":9,"lastSave":"2020-01-01T00:00:00"}""", 7, "Successful download data from Cloud")]
    [InlineData("""{"level":9,"lastSave":"soon"}""", 7, "Successful download data from Cloud")]
    [InlineData("""{"level":9}""", 7, "Download Data Corrupted")]
    public void For_the_same_account_the_newer_copy_wins(string cloud, int level, string toast)
    {
        SignIn(Ann);
        Store(7);
        Game(Ann).Write(Encoding.Unicode.GetBytes(cloud), "");
        run.Relaunch();
        // The local value shows at once after the relaunch, and only the steps below let the cloud
        // copy compete with it.
        Assert.Equal(7, Level);

        run.Step(5);
        Assert.Equal(level, Level);
        Assert.Contains(toast, Toasts.Shown);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'7', 0 })]
    [InlineData(new byte[] { 0, 0xD8 })]
    public void Bad_cloud_data_is_left_alone_and_the_next_sign_in_loads_again(byte[] data)
    {
        Game(Ann).Write(data, "");
        SignIn(Ann);
        Store(7);
        // The failed load must also hold back the upload, or Store would have overwritten the data
        // with level 7.
        Assert.Equal(data, Game(Ann).Read());

        // This copy has no lastSave and still replaces the 7, unlike the same text in the test
        // above, where no load had failed.
        Game(Ann).Write(Encoding.Unicode.GetBytes("""{"level":9}"""), "");
        SignIn(Ann);
        Assert.Equal(9, Level);
    }

    /// <summary>
    /// The first call starts an upload and the three after it merge into one more. That gives two
    /// successes, or one when the first fails, and the last upload carries level 4.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Synchronisations_during_an_upload_bring_exactly_one_more(bool firstFails)
    {
        SignIn(Ann);
        var uploads = 0;
        PluginManager.SaveCloudSuccessEvent += () => uploads++;
        // Clears the fault as soon as the first upload fails, so the follow-up can succeed. The
        // handler is bound to the list that is current now, which holds because this test never
        // relaunches.
        PluginManager.SaveCloudFailEvent += Service.Faults.Clear;
        if (firstFails)
            Service.Faults.Add(GameServiceFault.Commit);
        for (var level = 1; level <= 4; level++)
        {
            CloudSave.SetInt("level", level);
            CloudSave.Synchronize();
        }

        run.Step(12);
        Assert.Equal(firstFails ? 1 : 2, uploads);
        Assert.Contains("\"level\":4", InCloud(Ann));
    }

    public void Dispose() => run.Dispose();

    private static SavedGame Game(string account) => new(new LocalAccount(account), "cloudsave");

    /// <summary>
    /// If Read gives null, GetString throws, so the test fails instead of comparing with an empty
    /// text.
    /// </summary>
    private static string InCloud(string account) => Encoding.Unicode.GetString(Game(account).Read()!);

    /// <summary>
    /// The account has to be set before the log-in, which picks it up. The steps leave time for the
    /// load that follows.
    /// </summary>
    private void SignIn(string account)
    {
        Assert.True(CloudSave.isAvailable);
        Service.Account = account;
        PluginManager.GameCenterLogIn();
        run.Step(6);
    }

    private void Store(int level)
    {
        CloudSave.SetInt("level", level);
        Sync();
    }

    private void Sync()
    {
        CloudSave.Synchronize();
        run.Step(4);
    }
}

using System.Text;
using System.Text.Json.Nodes;
using Keltrava.Driver.Monkeys;
using Keltrava.Framework.Promo.Campaigns.Display;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Game.Tests.WholeGame;

public sealed class DamageTests(UsedFolder folder) : IClassFixture<UsedFolder>
{
    private const string MainFile = "preferences.json";
    private const string Notice = "StorageNoticePopup";

    private static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["truncated"] = bytes => bytes[..(bytes.Length / 2)],
        ["emptied"] = _ => [],
        ["rubbish"] = bytes => new Random(1).GetItems([.. Enumerable.Range(0, 256).Select(value => (byte)value)], bytes.Length + 9),
    };

    private static readonly (string Section, JsonNode Value)[] BadValues =
    [
        ("ints", int.MinValue), ("ints", -1), ("ints", 7), ("ints", int.MaxValue),
        ("floats", "NaN"), ("floats", "-Infinity"), ("floats", float.MaxValue),
        ("strings", ""), ("strings", "../\0桥<{[,;"), ("strings", "null"),
        ("strings", "12/31/9999 23:59:59"), ("strings", "01/01/0001 00:00:00"),
    ];

    /// <summary>Without a publisher the cached copies are all that the game has.</summary>
    private static DriverOptions WithoutPublisher => DriverOptions.Showcase.With("publisher", "failWith", 500);

    /// <summary>The notices of trouble with the stored progress that came as toasts, in the words that the player read.</summary>
    private static IEnumerable<string> Toasted =>
        Toasts.Shown.Where(text => Enum.GetValues<StorageTrouble>().Any(trouble => StorageNotices.TextOf(trouble) == text));

    private static bool IsNoticeUp => Scene.Find<StorageNoticeViewController>() is { } notice
        && UIViewNavigation.Instance.IsViewControllerPresentInNavigationStack(notice);

    private static string NoticeText => Scene.Find(Notice + "/Content/InfoText")!.Require<Label>().Text;

    private static bool IsBonusShown => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true };

    private static bool IsPromotionShown => PMCrossPromoObject.Instance is { IsDisplayed: true };

    [Theory]
    [InlineData("truncated")]
    [InlineData("emptied")]
    [InlineData("rubbish")]
    public void No_progress_is_lost_with_any_one_file(string damage)
    {
        // The cached pictures are many and alike, so all of them are damaged at once.
        var kinds = folder.Files.Keys.GroupBy(file => folder.Files[file] is [0x89, (byte)'P', ..] ? "pictures" : file).ToList();
        Assert.Contains(kinds, kind => kind.Key == "pictures");

        Assert.All(kinds, files =>
        {
            using var monkey = folder.Open(WithoutPublisher, seed: 1, (file, bytes) => files.Contains(file) ? Damages[damage](bytes) : bytes);
            Assert.Equal(folder.Progress, UsedFolder.ReadProgress());
            Assert.Equal(files.Key == MainFile ? ["存档已损坏，已从备份恢复进度。"] : [], ReadNotices(monkey.Game));
            monkey.Play(frames: 0);
        });
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("emptied")]
    [InlineData("rubbish")]
    public void With_every_file_damaged_the_game_starts_and_says_so_once(string damage)
    {
        using var monkey = folder.Open(DriverOptions.Showcase, seed: 1, (_, bytes) => Damages[damage](bytes));
        Assert.Equal(["存档已损坏，且没有可用的备份，\n进度可能丢失。"], ReadNotices(monkey.Game));
        monkey.Play(frames: 0);

        monkey.Game.Restart();
        Assert.Empty(ReadNotices(monkey.Game));
        monkey.Play(frames: 0);
        Assert.Empty(Toasted);
    }

    /// <summary>
    /// A level of 0 opens none; a damaged id leaves its copies damaged, and any other loss deletes them. With the preferences damaged
    /// too, the player reads of each in turn.
    /// </summary>
    [Theory]
    [InlineData("damaged", 5, new[] { "设备标识已损坏，\n此前解锁的关卡已重新锁定。" })]
    [InlineData("deleted", 5, new[] { "设备标识已丢失，\n此前解锁的关卡已重新锁定。" })]
    [InlineData("deleted", 0, new string[0])]
    [InlineData("deleted with the preferences", 5, new[] { "存档已损坏，已从备份恢复进度。", "设备标识已丢失，\n此前解锁的关卡已重新锁定。" })]
    public void A_new_device_id_locks_the_levels_opened_with_the_old_one_and_the_player_is_told_why_once(string loss, int level, string[] told)
    {
        using var game = GameDriver.InMenu();
        if (level > 0)
            ProgressController.MarkLevelAsAvailable(level, GameMode.NormalMode);
        var id = Device.Current.Id;
        string[] files = ["device-id", "device-id.backup"], damaged = [id[..16], ""];

        game.Restart(whileClosed: () =>
        {
            Array.ForEach([0, 1], i =>
            {
                var file = Path.Combine(game.Folder, files[i]);
                if (loss == "damaged")
                    File.WriteAllText(file, damaged[i]);
                else
                    File.Delete(file);
            });
            if (loss.EndsWith("preferences"))
                File.WriteAllText(Path.Combine(game.Folder, MainFile), "{\"ints\":");
        });

        Assert.Equal(told, ReadNotices(game));
        Assert.Empty(Toasted);
        Assert.False(ProgressController.IsLevelAvailable(level, GameMode.NormalMode));
        Assert.NotEqual(id, Device.Current.Id);
        if (loss == "damaged")
            Assert.Equal(damaged, files.Select(file => File.ReadAllText(Path.Combine(game.Folder, file + ".damaged-1"))));

        game.Restart();
        Assert.Empty(ReadNotices(game));
    }

    /// <summary>
    /// The damaged file is mended and the new id kept at once, so no later start would find either again: each notice comes back at
    /// every start until its 确定, whether the game was closed or killed, and a kill just after 确定 does not bring it back.
    /// </summary>
    [Fact]
    public void A_notice_comes_again_at_every_start_until_it_is_closed()
    {
        using var game = GameDriver.InMenu();
        ProgressController.MarkLevelAsAvailable(5, GameMode.NormalMode);
        var (recovered, idLost) = ("存档已损坏，已从备份恢复进度。", "设备标识已丢失，\n此前解锁的关卡已重新锁定。");
        game.Restart(whileClosed: () =>
        {
            Array.ForEach(Directory.GetFiles(game.Folder, "device-id*"), File.Delete);
            File.WriteAllText(Path.Combine(game.Folder, MainFile), "{\"ints\":");
        });
        Assert.Equal(recovered, AwaitNotice(game));

        game.Restart();
        Assert.Equal(DeviceIdOrigin.Kept, Device.Current.IdOrigin);
        Assert.Equal(recovered, AwaitNotice(game));

        var atTheKill = FilesOnDisk(game);
        game.Restart(whileClosed: () => PutBack(game, atTheKill));
        Assert.Equal(recovered, AwaitNotice(game));
        game.Tap(Notice + "/Content/Ok");
        atTheKill = FilesOnDisk(game);

        game.Restart(whileClosed: () => PutBack(game, atTheKill));
        Assert.Equal([idLost], ReadNotices(game));
        game.Restart();
        Assert.Empty(ReadNotices(game));
        Assert.False(ProgressController.IsLevelAvailable(5, GameMode.NormalMode));
    }

    /// <summary>
    /// A start on damaged progress and a damaged device id is ended just after each change that it makes to the folder, in turn, and
    /// the game started again once the disk has room: each time, every value that could be read is there, the damage is kept under one
    /// name, and both troubles are told. The changes are those of a real start, watched as they land, until its first notice is up. The
    /// disk has room; or every draft fails, as on a full disk; or only the values' draft, so that the id must wait for them; or the disk
    /// has no free inode, where no second name of the damage, no copy of it and no draft can be made; or it gives no second names, so
    /// that the damage is kept as a copy, with room for it or without. A name that the damage is kept under holds all of it, always.
    /// </summary>
    [Theory]
    [InlineData("room")]
    [InlineData("no drafts")]
    [InlineData("no draft of the values")]
    [InlineData("no free inode")]
    [InlineData("no links")]
    [InlineData("no links and no room")]
    public void A_start_on_damaged_files_ended_after_any_change_that_it_makes_loses_neither_what_could_be_read_nor_its_notices(string disk)
    {
        Assert.SkipWhen(disk == "no free inode" && !Environment.IsPrivilegedProcess, "Only root can mount a disk with no free inode.");
        Assert.SkipWhen(disk.StartsWith("no links", StringComparison.Ordinal) && !FatDisk.CanMount, FatDisk.WhyNot);
        var hasRoom = disk is not ("no free inode" or "no links and no room");
        const int Coins = 50;
        const string Filler = "filler-";
        string[] drafts = disk switch
        {
            "no drafts" => ["preferences.json.tmp", "preferences.backup.json.tmp", "device-id.tmp", "device-id.backup.tmp"],
            "no draft of the values" => ["preferences.json.tmp"],
            _ => [],
        };
        var damaged = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var fat = disk.StartsWith("no links", StringComparison.Ordinal) ? new FatDisk() : null;
        var watched = fat?.Folder ?? Directory.CreateTempSubdirectory("keltrava-").FullName;
        List<(string What, string Folder)> changes = [];
        var mounted = false;
        Teardown.After(() =>
        {
            using (var game = GameDriver.InMenu(new DriverOptions { DataFolder = damaged }))
            {
                CoinsManager.Instance.IncreaseNumberOfCoins(Coins - CoinsManager.Instance.NumberOfCoins);
                ProgressController.MarkLevelAsAvailable(17, GameMode.NormalMode);
            }

            // The main copy still holds every value, the backup none of the coins: only the damaged main copy keeps them.
            Cut(MainFile, bytes => bytes[..^3]);
            Cut("preferences.backup.json", bytes => bytes[..12]);
            File.WriteAllText(Path.Combine(damaged, "device-id"), File.ReadAllText(Path.Combine(damaged, "device-id"))[..16]);
            File.WriteAllText(Path.Combine(damaged, "device-id.backup"), "");

            // A folder with something in it, in the place of a draft, fails its write as a full disk does, also for root.
            Array.ForEach(drafts, draft => File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(damaged, draft)).FullName, "kept"), ""));

            if (disk == "no free inode")
            {
                Mounts.InMemory(watched, "size=16m,nr_inodes=400");
                mounted = true;
            }
            CopyInto(damaged, watched);
            File.WriteAllText(Path.Combine(watched, ".lock"), "");
            if (mounted)
                FillInodes(watched, Filler);
            if (disk == "no links and no room")
                fat!.Fill(Filler + "room");
            changes.Add(("nothing yet", CopyOf(watched)));

            using (var game = new GameDriver(new DriverOptions { DataFolder = watched, FolderChanged = what => changes.Add((what, CopyOf(watched))) }))
                Assert.Equal(StorageNotices.TextOf(StorageTrouble.Lost), AwaitNotice(game));
            var named = changes.Select(change => change.What).ToList();
            Assert.Equal(hasRoom, named.Any(what => what.StartsWith($"kept {MainFile} as", StringComparison.Ordinal)));
            Assert.Equal(disk is "room" or "no links", named.Contains("renamed device-id.tmp to device-id"));
            if (disk is "no draft of the values" or "no free inode" or "no links and no room")
                Assert.DoesNotContain(named, what => what.Contains("device-id", StringComparison.Ordinal));
            if (!hasRoom)
            {
                Assert.Equal(File.ReadAllBytes(Path.Combine(damaged, MainFile)), File.ReadAllBytes(Path.Combine(watched, MainFile)));
                Assert.Empty(Directory.GetFiles(watched, "*.damaged-*"));
            }

            Parallel.ForEach(changes, change =>
            {
                foreach (var kept in Directory.GetFiles(change.Folder, "*.damaged-*").Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)))
                {
                    var name = Path.GetFileName(kept);
                    var found = File.ReadAllBytes(Path.Combine(damaged, name[..name.LastIndexOf(".damaged-", StringComparison.Ordinal)]));
                    Assert.True(found.AsSpan().SequenceEqual(File.ReadAllBytes(kept)), $"{name} did not hold the whole damage after: {change.What}");
                }
                Array.ForEach(drafts, draft => Directory.Delete(Path.Combine(change.Folder, draft), recursive: true));
                Array.ForEach(Directory.GetFiles(change.Folder, Filler + "*"), File.Delete);
                using var again = new GameDriver(new DriverOptions { DataFolder = change.Folder });
                Assert.Equal([StorageNotices.TextOf(StorageTrouble.Lost), StorageNotices.TextOf(StorageTrouble.IdDamaged)], ReadNotices(again));
                Assert.Equal(Coins, CoinsManager.Instance.NumberOfCoins);
                Assert.False(File.Exists(Path.Combine(change.Folder, MainFile + ".damaged-2")), $"The damage was kept twice after: {change.What}");
            });
        },
        () => changes.ForEach(change => Directory.Delete(change.Folder, recursive: true)),
        () =>
        {
            if (mounted)
                Mounts.Unmount(watched);
            if (fat is null)
                Directory.Delete(watched, recursive: true);
            else
                fat.Dispose();
        },
        () => Directory.Delete(damaged, recursive: true));

        void Cut(string file, Func<byte[], byte[]> cut) => File.WriteAllBytes(Path.Combine(damaged, file), cut(File.ReadAllBytes(Path.Combine(damaged, file))));
    }

    /// <summary>Makes empty files in a folder until its disk has no inode left for another.</summary>
    private static void FillInodes(string folder, string prefix)
    {
        for (var n = 0; ; n++)
        {
            try
            {
                File.WriteAllBytes(Path.Combine(folder, prefix + n), []);
            }
            catch (IOException)
            {
                Assert.True(n > 0, "The disk had no inode left even for the data folder's own files.");
                return;
            }
        }
    }

    [Fact]
    public void A_notice_comes_after_the_daily_bonus_and_stays_until_it_is_closed()
    {
        using var game = new GameDriver();
        game.CollectDailyBonus();

        // Nothing sound is left, so the bonus greets the player again, and the notice waits for it to be taken. A tap beside the
        // notice, on a button of the menu, neither closes it nor reaches the menu.
        game.Restart(whileClosed: () => Array.ForEach([MainFile, "preferences.backup.json"], file =>
            File.WriteAllText(Path.Combine(game.Folder, file), "rubbish")));
        game.RunUntil(() => IsBonusShown, timeout: 5);
        game.Run(3);
        Assert.False(IsNoticeUp);
        game.CollectDailyBonus();
        var settings = game.PlaceToPress(Scene.Find("TopLeftContainer/Settings")!);

        game.AwaitView(Notice);
        game.Run(5);
        game.Tap(settings);
        game.Run(5);
        Assert.Equal((Notice, "存档已损坏，且没有可用的备份，\n进度可能丢失。"), (game.TopView, NoticeText));
        game.Tap(Notice + "/Content/Ok", leadsTo: "ModeView");
        game.Run(5);
        Assert.Equal("ModeView", game.TopView);
        game.Tap("TopLeftContainer/Settings", leadsTo: "SettingsView");
        Assert.Empty(Toasted);
    }

    /// <summary>
    /// In the consent region the showcase opens with the form, over its promotion and the daily bonus; the notice waits for them all.
    /// </summary>
    [Fact]
    public void A_notice_waits_for_the_consent_form_and_the_promotion()
    {
        using var game = new GameDriver(DriverOptions.Showcase.With("publisher", "country", "DE"));
        game.RunUntil(() => IsPromotionShown);

        game.Restart(whileClosed: () => File.WriteAllText(Path.Combine(game.Folder, MainFile), ""));
        game.RunUntil(() => IsPromotionShown && SystemScreen.OpenCard?.View?.Name == "Consent");
        game.Run(3);
        Assert.False(IsNoticeUp);
        game.Tap("Consent/Accept");
        game.Run(3);
        Assert.Equal((true, false), (IsPromotionShown, IsNoticeUp));

        Assert.Equal(["存档已损坏，已从备份恢复进度。"], ReadNotices(game));
    }

    /// <summary>The levels and stars that a notice speaks of are listed in the menu, and a level has popups of its own.</summary>
    [Fact]
    public void A_notice_of_damage_found_in_a_level_waits_for_the_menu()
    {
        using var game = GameDriver.InLevel(2);

        game.Restart(whileClosed: () => File.WriteAllText(Path.Combine(game.Folder, MainFile), "[1]"));
        game.WaitForLevel();
        game.Run(5);
        Assert.Equal((GameDriver.Gameplay, false), (game.TopView, IsNoticeUp));
        game.Tap("Pause", leadsTo: "PauseView");
        game.Tap("PauseView/Content/MainMenu");

        Assert.Equal(["存档已损坏，已从备份恢复进度。"], ReadNotices(game));
        Assert.Empty(Toasted);
    }

    [Theory]
    [InlineData(IAPManager.IAP_unlockAll)]
    [InlineData(IAPManager.IAP_unlockAllLevels)]
    public void What_a_recorded_offer_bought_opens_again_under_a_new_device_id(string offer)
    {
        using var game = GameDriver.InMenu();
        IAPManager.Instance.PurchaseProduct(offer);
        game.WatchVideo();

        game.Restart(whileClosed: () => Array.ForEach(Directory.GetFiles(game.Folder, "device-id*"), File.Delete));
        Assert.Empty(ReadNotices(game));

        Assert.All(Enum.GetValues<GameMode>(), mode => Assert.All(Enumerable.Range(1, LevelsConfiguration.NumberOfLevels()),
            level => Assert.True(ProgressController.IsLevelAvailable(level, mode), $"level {level} in {mode}")));
        Assert.Empty(Toasted);
    }

    [Fact]
    public void The_game_can_be_played_with_any_values_in_the_preferences() => Assert.All(Enumerable.Range(0, BadValues.Length), seed =>
    {
        using var monkey = folder.Open(seed % 3 == 0 ? WithoutPublisher : DriverOptions.Showcase, seed,
            (file, bytes) => file == MainFile ? Spoil(bytes, new Random(seed)) : bytes);
        monkey.Play(frames: 1500);
    });

    [Theory]
    [InlineData(int.MinValue, 0, 0, "提示1/2")]
    [InlineData(1000, 3, 1000, null)]
    public void Counts_out_of_range_are_read_as_the_nearest_possible(int stored, int stars, int coins, string? hintLabel)
    {
        string[] keys = ["StarsForLevel2WithMode3", "COINS_PP", "hint2_BEST_SOLUTION_PART_NormalMode", "hint2_EXTREME_SOLUTION_PART_NormalMode"];
        using var game = GameDriver.InLevel(2, prepare: () => Array.ForEach(keys, key => Preferences.SetInt(key, stored)));

        Assert.Equal(stars, ProgressController.GetEarnedStarsNumberForAlreadyCompletedLevel(2, GameMode.NormalMode));
        Assert.Equal(coins, CoinsManager.Instance.NumberOfCoins);
        Assert.Equal(hintLabel, Scene.Find("Hint/Hint/Label")?.Require<Label>().Text);
        game.Tap(GameDriver.Gameplay + "/Hint", leadsTo: stored < 0 ? "HintsPopup" : "HintBuildOrShowGhostPopup");
    }

    [Fact]
    public void A_player_is_told_once_that_nothing_can_be_saved_and_loses_nothing_if_that_passes()
    {
        using var game = new GameDriver();
        var obstacles = Array.ConvertAll([MainFile, "device-id", "device-id.backup"], file => Path.Combine(game.Folder, file + ".tmp"));

        // A folder with something in it, in the place of a file's draft, fails the write as a full disk does, also for the administrator.
        game.Restart(whileClosed: () =>
        {
            Directory.Delete(game.Folder, recursive: true);
            Array.ForEach(obstacles, obstacle => File.WriteAllText(Path.Combine(Directory.CreateDirectory(obstacle).FullName, "kept"), ""));
        });
        game.CollectDailyBonus();
        game.Tap("GameModes/NormalMode", leadsTo: "TutorialPopup");
        game.FollowTutorial();
        game.TestBridge();
        Assert.Equal(["无法保存进度：磁盘已满，或存档文件不可写入。"], Toasted);
        Assert.False(IsNoticeUp);

        Array.ForEach(obstacles, obstacle => Directory.Delete(obstacle, recursive: true));
        game.Restart();
        Assert.True(ProgressController.IsLevelAvailable(2, GameMode.NormalMode));
    }

    /// <summary>
    /// Plays the launch as a player who reads what comes up: closes the showcase's promotion, takes the daily bonus, and reads and
    /// closes each notice of trouble with the stored progress, until none has come for a few seconds. The words read, in order.
    /// </summary>
    private static List<string> ReadNotices(GameDriver game)
    {
        // Far more than a launch brings: a notice that comes back after its 确定 fails the test rather than keep it reading.
        const int MostScreens = 12;
        List<string> read = [];
        for (var screens = 0; game.TryRunUntil(() => game.TopView == Notice || IsBonusShown || IsPromotionShown, timeout: 4); screens++)
        {
            Assert.True(screens < MostScreens, $"Still more to read after {MostScreens} screens: {string.Join(" | ", read)}");
            if (IsPromotionShown)
            {
                game.Run(0.5);
                game.Tap("CrossPromo/Close");
                game.Run(0.5);
                continue;
            }
            if (IsBonusShown)
            {
                game.CollectDailyBonus();
                continue;
            }
            read.Add(NoticeText);
            game.Tap(Notice + "/Content/Ok");
            game.RunUntil(() => !IsNoticeUp, timeout: 2);
        }
        return read;
    }

    /// <summary>Waits, taking the daily bonus, until a notice is up, and reads it without closing it.</summary>
    private static string AwaitNotice(GameDriver game)
    {
        game.RunUntil(() =>
        {
            if (IsBonusShown)
                game.CollectDailyBonus();
            return game.TopView == Notice;
        }, timeout: 10);
        return NoticeText;
    }

    /// <summary>A copy of a data folder as it is now, in a folder of its own; the lock, which a kill lets go of, is left behind.</summary>
    private static string CopyOf(string folder) => CopyInto(folder, Directory.CreateTempSubdirectory("keltrava-").FullName);

    /// <inheritdoc cref="CopyOf"/>
    private static string CopyInto(string folder, string copy)
    {
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            var place = Path.Combine(copy, Path.GetRelativePath(folder, entry.FullName));
            if (entry is DirectoryInfo)
                Directory.CreateDirectory(place);
            else if (entry.Name != ".lock")
                File.WriteAllBytes(place, File.ReadAllBytes(entry.FullName)); // Not File.Copy, which fails on a disk that keeps no modes.
        }
        return copy;
    }

    /// <summary>The data folder's loose files as they are on the disk now, which is all that a kill of the game leaves.</summary>
    private static Dictionary<string, byte[]> FilesOnDisk(GameDriver game) =>
        Directory.GetFiles(game.Folder).Where(file => !Path.GetFileName(file).StartsWith('.'))
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);

    /// <summary>Puts back the loose files as they were, as if the game had been killed when they were taken.</summary>
    private static void PutBack(GameDriver game, Dictionary<string, byte[]> files)
    {
        foreach (var file in Directory.GetFiles(game.Folder).Where(file => !Path.GetFileName(file).StartsWith('.')))
            File.Delete(file);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(game.Folder, name), bytes);
    }

    /// <summary>Half of the keys get a bad value, mostly of their own type.</summary>
    private static byte[] Spoil(byte[] preferences, Random random)
    {
        var sections = JsonNode.Parse(preferences)!.AsObject();
        var keys = sections.SelectMany(section => section.Value!.AsObject().Select(entry => (section.Key, entry.Key))).ToList();
        foreach (var (section, key) in keys)
        {
            if (random.Next(2) == 0)
                continue;
            var anyType = random.Next(5) == 0;
            var bad = random.Pick([.. BadValues.Where(bad => anyType || bad.Section == section)]);
            sections[section]!.AsObject().Remove(key);
            sections[bad.Section]![key] = bad.Value.DeepClone();
        }
        return Encoding.UTF8.GetBytes(sections.ToJsonString());
    }
}

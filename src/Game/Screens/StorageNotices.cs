using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Game.Screens;

/// <summary>
/// Tells the player, who may have no terminal to read the log in, when the stored progress is in trouble. Progress lost, recovered or
/// locked again is told in a popup in the menu, one trouble at a time, that stays until it is closed, and comes again at every start
/// until then: the preferences keep it due from the write that mends the damage or the one before the new device id, so a start that
/// ends before the player read it finds it again. That the folder cannot be written is only a toast, at once and anywhere, for the
/// game plays on and tries again.
/// </summary>
public sealed class StorageNotices : Component
{
    /// <summary>How long the menu holds still before a notice comes, so that the title is seen to land and not only to leave.</summary>
    private const float RestSeconds = 0.6f;

    /// <summary>The real time since which the menu has been at rest; null while it is not.</summary>
    private float? restingSince;

    /// <summary>Before anything else of the game, so that no save can keep a new device id before it is known what the id locked.</summary>
    public static void Install()
    {
        Preferences.BindToDeviceId(() => ProgressController.HasLevelsOpenedWithAnotherId() && !IAPManager.RestoresLevels);
        new SceneObject(nameof(StorageNotices), new StorageNotices()).Persistent = true;
    }

    /// <summary>The words of a notice, broken where the popup's lines are to end rather than within a word.</summary>
    public static string TextOf(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.Recovered => "存档已损坏，已从备份恢复进度。",
        StorageTrouble.Lost => "存档已损坏，且没有可用的备份，\n进度可能丢失。",
        StorageTrouble.IdDamaged => "设备标识已损坏，\n此前解锁的关卡已重新锁定。",
        StorageTrouble.IdMissing => "设备标识已丢失，\n此前解锁的关卡已重新锁定。",
        _ => "无法保存进度：磁盘已满，或存档文件不可写入。",
    };

    /// <summary>
    /// At launch, before the first save, so that a new device id is kept only once what a recorded offer bought is open again. Levels won
    /// do not open again, for the id binds them so that preferences copied from another device open nothing.
    /// </summary>
    protected override void Start()
    {
        if (Device.Current.IdOrigin != DeviceIdOrigin.Kept && ProgressController.HasLevelsOpenedWithAnotherId())
            IAPManager.Instance.RestoreLevels();
    }

    protected override void Update()
    {
        while (Preferences.TakeTrouble() is { } trouble)
            Toasts.Show(TextOf(trouble), isLong: true);

        // Only the menu has the popup: a level waits until the player is back there, where the levels and stars it speaks of are listed.
        if (Preferences.DueNotices is not [var first, ..] || Scene.Find<StorageNoticeViewController>() is not { } notice
            || UIViewNavigation.Find() is not { } stack || stack.IsViewControllerPresentInNavigationStack(notice) || !IsAtRest(stack))
        {
            restingSince = null;
            return;
        }
        restingSince ??= Time.Real;
        if (Time.Real - restingSince >= RestSeconds)
            stack.Show(notice, new ViewData { [StorageNoticeViewController.TroubleKey] = first });
    }

    /// <summary>Nothing is updated while the game is in the background or behind a page: the rest begins again once it is back.</summary>
    protected override void OnPause(bool paused) => restingSince = null;

    /// <summary>
    /// Whether nothing is coming in or covers the menu: not the title, before or during its entrance, nor any other view's move, not
    /// the daily bonus until its confirmation is closed, not the framework's own panels and not a card of the device, such as the
    /// consent form. A notice shown sooner would come in under one of them, or take the screen from under the player's finger. The
    /// facade is there, for the menu starts it before its first update.
    /// </summary>
    private static bool IsAtRest(UIViewNavigation stack) =>
        stack is { TopViewController: not null, isInteractionBlocked: false }
        && Scene.Find<DailyBonusManager>() is not { isDailyBonusVisible: true }
        && SystemScreen.OpenCard is null
        && PluginManagerFacade.Instance.isAllTouchesEnabled;
}

using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Game.Screens;

/// <summary>Tells the player, who may have no terminal to read the log in, when the stored progress is in trouble.</summary>
public sealed class StorageNotices : Component
{
    public static void Install() => new SceneObject(nameof(StorageNotices), new StorageNotices()).Persistent = true;

    public static string TextOf(StorageTrouble trouble) => trouble switch
    {
        StorageTrouble.Recovered => "存档已损坏，已从备份恢复进度。",
        StorageTrouble.Lost => "存档已损坏，且没有可用的备份，进度可能丢失。",
        StorageTrouble.IdDamaged => "设备标识已损坏，此前解锁的关卡已重新锁定。",
        StorageTrouble.IdMissing => "设备标识已丢失，此前解锁的关卡已重新锁定。",
        _ => "无法保存进度：磁盘已满，或数据文件夹不可写入。",
    };

    /// <summary>
    /// At launch, so that the player hears of the levels that a new device id has locked before finding them locked. What a recorded
    /// offer bought opens again; levels won do not, for the id binds them so that preferences copied from another device open nothing.
    /// </summary>
    protected override void Start()
    {
        if (Device.Current.IdOrigin == DeviceIdOrigin.Kept || !ProgressController.HasLevelsOpenedWithAnotherId())
            return;
        IAPManager.Instance.RestoreLevels();
        if (ProgressController.HasLevelsOpenedWithAnotherId())
            Preferences.TellOfLockedValues();
    }

    protected override void Update()
    {
        while (Preferences.TakeTrouble() is { } trouble)
            Toasts.Show(TextOf(trouble), isLong: true);
    }
}

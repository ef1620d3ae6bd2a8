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
        _ => "无法保存进度：磁盘已满，或数据文件夹不可写入。",
    };

    /// <summary>The id is read at launch, so that one that was lost is told before the player finds the levels won locked.</summary>
    protected override void Start() => _ = Device.Current.Id;

    protected override void Update()
    {
        while (Preferences.TakeTrouble() is { } trouble)
            Toasts.Show(TextOf(trouble), isLong: true);
    }
}

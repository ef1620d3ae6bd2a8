namespace Keltrava.Game.Screens.Popups;

/// <summary>Tells of one trouble with the stored progress, the "Text" of its show data, until the player closes it.</summary>
public sealed class StorageNoticeViewController : NoticeViewController
{
    public Label text => field ??= Object.Require<Label>("Content/InfoText");

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowAnimationDidStart += _ => text.Text = ShowData("Text") as string ?? "";
    }
}

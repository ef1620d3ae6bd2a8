namespace Keltrava.Game.Screens.Popups;

/// <summary>Tells of one trouble with the stored progress, its show data's <see cref="TroubleKey"/>, until the player closes it.</summary>
public sealed class StorageNoticeViewController : NoticeViewController
{
    public const string TroubleKey = "Trouble";

    public Label text => field ??= Object.Require<Label>("Content/InfoText");

    private StorageTrouble? Trouble => ShowData(TroubleKey) as StorageTrouble?;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowAnimationDidStart += _ => text.Text = Trouble is { } trouble ? StorageNotices.TextOf(trouble) : "";

        // Closed with 确定 or the back key, it has been read.
        HideAnimationDidStart += _ =>
        {
            if (Trouble is { } trouble)
                Preferences.Answered(trouble);
        };
    }
}

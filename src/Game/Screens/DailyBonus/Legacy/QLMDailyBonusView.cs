/*
 * Keeps its canvas and camera off until ShowDailyBonusEvent brings the week, then fills the day
 * panels, turns today's to collected after a delay, and only from then on lets a press close the
 * view.
 */
namespace Keltrava.Game.Screens.DailyBonus.Legacy;

/// <summary>Shows the week of <see cref="QLMDailyBonus"/> until the player presses anything.</summary>
public sealed class QLMDailyBonusView : Component
{
    private List<QLMDay> days = [];
    private bool viewEnabled;

    public required SceneObject canvas { get; init; }

    public required Camera dbViewCamera { get; init; }

    public QLMDay? PanelOf(int dayIndex) => days.Find(day => day.dayIndex == dayIndex);

    protected override void OnCreate()
    {
        SetVisible(false);
        // The canvas has just been switched off, so panels under it would be missed without the
        // inactive ones.
        days = Object.GetAllInChildren<QLMDay>(includeInactive: true);
        QLMDailyBonus.ShowDailyBonusEvent += Show;
    }

    protected override void OnDestroy() => QLMDailyBonus.ShowDailyBonusEvent -= Show;

    protected override void Update()
    {
        if (!viewEnabled || !QLMDailyBonus.dbTouchesEnabled || !(Input.PointerPressed || Input.KeyPressed(Key.Back)))
            return;
        // Cleared before the delayed hiding, so that a second press meanwhile does not raise the
        // hide event again.
        viewEnabled = false;
        QLMDailyBonus.OnHide();
        After(Wait.RealSeconds(QLMDailyBonus.disableDelay), () => SetVisible(false));
    }

    private void SetVisible(bool visible) => canvas.Active = dbViewCamera.Enabled = visible;

    private void Show(IReadOnlyList<QLMDailyBonusReward> rewards, int actualDay)
    {
        // A hiding still pending from the last close would otherwise switch off the view that is
        // opened here.
        StopAllRoutines();
        SetVisible(true);
        foreach (var day in days)
            day.Show(rewards[day.dayIndex], actualDay);
        After(Wait.RealSeconds(QLMDailyBonus.unlockActualDayDelay), () =>
        {
            PanelOf(actualDay)?.Collect();
            QLMDailyBonus.OnActualDayShown(rewards[actualDay].freeCharacter);
            viewEnabled = true;
        });
    }
}

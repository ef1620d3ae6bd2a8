using Keltrava.Framework.Ui.Canvases;

namespace Keltrava.Framework.Promo.Rating;

/// <summary>A star of the rating panel. The rating is the star under the pointer at its release, wherever the press began.</summary>
public sealed class PMRTAStar(byte starNo) : Selectable
{
    /// <summary>The number of the star under the pointer; 0 for none.</summary>
    public static byte starNO => Application.State<Pointed>().Star;

    private PMRTA RTA => field ??= Object.GetInParents<PMRTA>()!;

    public override void OnPointerEnter() => Point(starNo);

    public override void OnPointerExit() => Point(0);

    public override void OnPointerDown() { }

    public override void OnPointerUp()
    {
        if (starNO != 0)
            RTA.HandleStarClicked(starNO);
    }

    private void Point(byte star)
    {
        Application.State<Pointed>().Star = star;
        RTA.SetVisibleStarsNumber(star);
    }

    private sealed class Pointed
    {
        public byte Star;
    }
}

namespace Keltrava.Framework.DevTools.Tester;

/// <summary>Places equal buttons in rows across the screen. Heights are fractions of the screen's.</summary>
public sealed class PMGUIButtonArranger(int buttonsInRow, float buttonHeightRatio, float startHeightRatio)
{
    // Counted, because a sum of fractions may fall a hair short of the right edge.
    private int column;
    private float top;

    private Rect Current => PMUtils.MakeRect((float)column / buttonsInRow, top, 1f / buttonsInRow, buttonHeightRatio);

    public void SetParameters(int inRow, float heightRatio, float startRatio) =>
        (buttonsInRow, buttonHeightRatio, startHeightRatio) = (inRow, heightRatio, startRatio);

    public Rect FirstButton()
    {
        (column, top) = (0, startHeightRatio);
        return Current;
    }

    public Rect NextButton()
    {
        MoveToNextPosition();
        return Current;
    }

    public void SkipButton() => MoveToNextPosition();

    /// <summary>Past the bottom of the screen it starts again at the top.</summary>
    public void MoveToNextPosition()
    {
        if (++column >= buttonsInRow)
            (column, top) = (0, top + buttonHeightRatio >= 1 ? 0 : top + buttonHeightRatio);
    }

    public Vector2 GetNextPosRatio() =>
        column + 1 < buttonsInRow ? new Vector2((column + 1f) / buttonsInRow, top) : new Vector2(0, top + buttonHeightRatio);
}

namespace Keltrava.Framework.Ui.Legacy.Lists;

/// <summary>A list's axis; the number is its index in a vector.</summary>
public enum AlignmentPMGUI
{
    Horizontal,
    Vertical,
}

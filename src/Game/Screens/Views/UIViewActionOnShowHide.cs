namespace Keltrava.Game.Screens.Views;

/// <summary>A part of a view that animates its own object when the view comes and goes.</summary>
public class UIViewActionOnShowHide : Component
{
    /// <summary>Whether the object is authored at its visible placement rather than its hidden one.</summary>
    public bool isCurrentlyVisible { get; set; } = true;

    public bool disableOnShowAction { get; set; }

    public bool disableOnHideAction { get; set; }

    public float showAnimationTime { get; set; } = 0.5f;

    public float hideAnimationTime { get; set; } = 0.5f;

    public float showAnimationDelay { get; set; }

    public float hideAnimationDelay { get; set; }

    public Ease showEaseType { get; set; } = Ease.OutCubic;

    public Ease hideEaseType { get; set; } = Ease.OutCubic;

    /// <param name="action">The view operation behind the call; null when the part is driven directly.</param>
    public virtual void Show(string? action = null)
    {
    }

    public virtual void Hide(string? action = null)
    {
    }
}

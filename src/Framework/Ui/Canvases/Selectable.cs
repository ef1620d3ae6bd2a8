namespace Keltrava.Framework.Ui.Canvases;

/// <summary>A rectangle of a canvas that the event system tells about the pointer. A press selects it.</summary>
public abstract class Selectable : Component
{
    public required Vector2 Size { get; set; }

    /// <summary>The point that lies at the object's origin; (0, 0) is the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>How small the object is drawn while it is held.</summary>
    public float PressedScale { get; init; } = 0.96f;

    public bool Covers(Vector2 worldPoint) =>
        IsRunning
        && Rect.Between(-Size * Pivot, Size * (Vector2.One - Pivot)).Contains(Transform.ToLocal(worldPoint.WithZ(0)).XY());

    public virtual void OnPointerEnter() { }

    public virtual void OnPointerExit() { }

    public virtual void OnPointerDown() => Object.Scaled(PressedScale);

    /// <summary>The press that began here has ended, wherever the pointer is, or has become a drag.</summary>
    public virtual void OnPointerUp() => Object.Scaled(1);

    /// <summary>The press that began here has also ended here.</summary>
    public virtual void OnPointerClick() => OnSubmit();

    /// <summary>A click, or the enter key while this is selected.</summary>
    public virtual void OnSubmit() { }

    protected override void OnDisable() => Object.Scaled(1);
}

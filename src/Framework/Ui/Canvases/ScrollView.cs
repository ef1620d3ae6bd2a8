namespace Keltrava.Framework.Ui.Canvases;

/// <summary>Moves a grid up and down behind a layout element, by drag or wheel, and lets it glide to a halt.</summary>
/// <param name="viewport">The element on this component's object.</param>
/// <param name="content">The grid, on a child.</param>
/// <param name="thumb">Shows which part is in view; it hangs from its origin.</param>
public sealed class ScrollView(LayoutElement viewport, GridLayout content, Sprite thumb) : Component, ILayout
{
    /// <summary>A glide that begins at a speed goes this many seconds' worth of it.</summary>
    private const float GlideSeconds = 0.14f;

    private const float UnitsPerNotch = 135;

    private float velocity;
    private bool isDragged;

    public LayoutElement Viewport => viewport;

    public GridLayout Content => content;

    /// <summary>How far the content has moved up. Setting it ends a glide.</summary>
    public float Offset
    {
        get => content.Transform.LocalPosition.Y;
        set
        {
            velocity = 0;
            MoveTo(value);
        }
    }

    private float Overflow => MathF.Max(0, content.Height - viewport.Height);

    public void Arrange()
    {
        MoveTo(Offset);
        thumb.Enabled = Overflow > 0;
        if (!thumb.Enabled)
            return;
        var share = viewport.Height / content.Height;
        thumb.Size = thumb.Size with { Y = viewport.Height * share };
        thumb.Transform.LocalPosition = thumb.Transform.LocalPosition with { Y = -Offset * share };
    }

    /// <summary>Called in every frame of a drag, with the distance that the pointer has moved up.</summary>
    internal void Drag(float distance)
    {
        isDragged = true;
        velocity = float.Lerp(velocity, distance / MathF.Max(Time.RealDelta, 0.001f), 0.5f);
        MoveTo(Offset + distance);
    }

    internal void TurnWheel(float notches) => velocity -= notches * UnitsPerNotch / GlideSeconds;

    protected override void LateUpdate()
    {
        if (!isDragged)
        {
            var remaining = MathF.Exp(-Time.RealDelta / GlideSeconds);
            MoveTo(Offset + velocity * GlideSeconds * (1 - remaining));
            velocity *= remaining;
        }
        isDragged = false;
    }

    private void MoveTo(float offset) => content.Object.At(0, Math.Clamp(offset, 0, Overflow));
}

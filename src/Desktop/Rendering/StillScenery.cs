using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>
/// Draws a view into a picture of its own, keeping the picture of its still scenery, colour and depth, while the view and
/// that scenery stay as they were: each frame copies it and draws only the rest over it. Scenery that takes a shade from
/// what moves, a blob or a shadow map, is drawn with what moves.
/// </summary>
internal sealed class StillScenery(ViewPainter painter)
{
    private readonly List<Renderer> still = [];
    private readonly List<Renderer> moving = [];
    private GpuTexture? picture;
    private GpuTexture? stillPicture;
    private int pictureKey;
    private int lastKey;

    /// <summary>
    /// Sorts the view's renderers into still scenery and the rest, for <see cref="Paint"/>. Gives true when the view and its
    /// still scenery are as they were in the frame before: a view that keeps changing is better drawn at once, for keeping
    /// its scenery costs a copy more.
    /// </summary>
    public bool Prepare(in View view, List<Renderer> renderers)
    {
        Split(view, renderers);
        var key = KeyOf(view);
        (var steady, lastKey) = (key == lastKey, key);
        return steady;
    }

    /// <summary>Draws the view, which must be the one last prepared, into a picture of this size, and gives the picture.</summary>
    public GpuTexture Paint(in View view, int width, int height)
    {
        if (picture?.Width != width || picture.Height != height)
        {
            Release();
            picture = new GpuTexture(width, height);
            stillPicture = new GpuTexture(width, height);
        }

        var area = new Rect(0, 0, width, height);
        if (pictureKey != lastKey)
        {
            GpuState.Target(stillPicture!.Framebuffer, area);
            GpuState.Clear(view.Camera.Background ?? Color.Black);
            painter.Paint(view, still, clear: false);
            pictureKey = lastKey;
        }
        stillPicture!.CopyTo(picture.Framebuffer, area, withDepth: true);
        GpuState.Target(picture.Framebuffer, area);
        painter.Paint(view, moving, clear: false);
        return picture;
    }

    private void Release()
    {
        picture?.Dispose();
        stillPicture?.Dispose();
        (picture, stillPicture, pictureKey) = (null, null, 0);
    }

    private void Split(in View view, List<Renderer> renderers)
    {
        still.Clear();
        moving.Clear();
        var shadesMove = view.Blobs is not null || view.Shadows is not null;
        foreach (var renderer in renderers)
        {
            var isStill = renderer is MeshRenderer { IsStill: true, Material: { Blend: Blend.Opaque } material } && !(material.Lit && shadesMove);
            (isStill ? still : moving).Add(renderer);
        }
    }

    /// <summary>Differs, but for a rare clash, whenever the kept picture would: it is never 0, which stands for none.</summary>
    private int KeyOf(in View view)
    {
        var key = new HashCode();
        key.Add(view.ViewProjection);
        key.Add(view.Camera);
        key.Add(view.Camera.Background);
        key.Add(Atmosphere.Current);
        key.Add(Atmosphere.Current.Fog);
        key.Add(view.Sun?.Transform.Forward);
        key.Add(view.Sun?.Color);
        foreach (var renderer in still)
            key.Add(renderer);
        return key.ToHashCode() | 1;
    }
}

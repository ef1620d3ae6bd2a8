using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>The picture of the scene that water mirrors. It is upside down, which keeps the faces' winding.</summary>
internal sealed class Reflection(ViewPainter painter)
{
    private GpuTexture? picture;

    /// <summary>Gives the texture, or null when the view is from under the surface.</summary>
    public GpuTexture? Draw(in View view, ReflectingWater water, List<Renderer> renderers)
    {
        var level = water.Transform.Position.Y;
        if (view.Position.Y <= level)
            return null;
        if (picture?.Width != water.ReflectionSize)
        {
            picture?.Dispose();
            picture = new GpuTexture(water.ReflectionSize, water.ReflectionSize * Screen.Height / Screen.Width);
        }

        var mirror = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, 2 * level, 0);
        var rows = Matrix4x4.Transpose(mirror * view.ViewProjection);
        rows.Y = -rows.Y;

        // The surface takes the near plane's place, so that nothing under water is mirrored.
        rows.Z = new Vector4(0, 1, 0, -level) * 0.5f - rows.W;

        GpuState.Target(picture.Framebuffer, new Rect(0, 0, picture.Width, picture.Height));
        painter.Paint(view with { ViewProjection = Matrix4x4.Transpose(rows), Shadows = null, Blobs = null, MirrorOf = water }, renderers);
        return picture;
    }
}

using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>
/// The picture of the scene that water mirrors. It is upside down, which keeps the faces' winding.
/// Its still scenery is kept while the view and that scenery stay as they were.
/// </summary>
internal sealed class Reflection(ViewPainter painter)
{
    private readonly StillScenery scenery = new(painter);

    /// <summary>Gives the texture, or null when the view is from under the surface.</summary>
    public GpuTexture? Draw(in View view, ReflectingWater water, List<Renderer> renderers)
    {
        var level = water.Transform.Position.Y;
        if (view.Position.Y <= level)
            return null;

        var mirror = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, 2 * level, 0);
        var rows = Matrix4x4.Transpose(mirror * view.ViewProjection);
        rows.Y = -rows.Y;

        // The surface takes the near plane's place, so that nothing under water is mirrored.
        rows.Z = new Vector4(0, 1, 0, -level) * 0.5f - rows.W;

        var mirrored = view with { ViewProjection = Matrix4x4.Transpose(rows), Shadows = null, Blobs = null, MirrorOf = water };
        // Kept even while the view changes: so small a picture costs little to copy.
        scenery.Prepare(mirrored, renderers);
        return scenery.Paint(mirrored, water.ReflectionSize, water.ReflectionSize * Screen.Height / Screen.Width);
    }
}

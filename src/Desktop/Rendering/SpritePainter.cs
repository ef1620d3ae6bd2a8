/*
 * Turns sprites and glyphs into quads in world space and holds them back until the texture or clip
 * changes, so that neighbours can go out in one draw. Both kinds pass through Begin, which flushes
 * the old batch and sets up the program for the new one, and then Add. The view is not part of
 * what Begin compares, so Flush must be called before the view changes, and before other code sets
 * its own program or blending.
 */
using System.Runtime.InteropServices;
using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>Draws sprites and labels, gathering neighbours that share a picture and a clip into one call.</summary>
internal sealed class SpritePainter(GpuAssets assets)
{
    private static readonly Vector4 Unclipped = new(-1e9f, -1e9f, 1e9f, 1e9f);

    private readonly ShaderProgram plain = new("Sprite");
    private readonly ShaderProgram textured = new("Sprite", "TEXTURED");
    private readonly QuadStream<Corner> quads = new(new VertexFormat(3, 2, VertexFormat.PackedColor, 4, 3));
    private readonly GlyphAtlas atlas = new();
    private (uint Texture, Rect? Clip)? batch;

    public void Draw(in View view, Sprite sprite)
    {
        // Uploading binds the picture, so what is gathered must be drawn first.
        if (sprite.Texture is not null)
            Flush();
        Begin(view, sprite.Texture is { } texture ? assets[texture].Id : 0, sprite.ClipRect);

        // The sprite's own alpha also scales the bottom colour's, so a fade takes both ends of the
        // gradient along: 0.5 over 0.5 gives 0.25.
        var bottom = sprite.BottomColor is { } shade ? shade.WithAlpha(shade.A * sprite.Color.A) : sprite.Color;
        var half = Vector2.Abs(sprite.Size) / 2;
        // The radius is held to half the shorter side: a 4 by 2 sprite gets at most 1.
        var shape = new Vector3(MathF.Min(sprite.CornerRadius, MathF.Min(half.X, half.Y)), sprite.RimWidth, sprite.Softness);
        var area = Rect.Between(sprite.LocalBounds.Min.XY(), sprite.LocalBounds.Max.XY());
        Add(sprite.Transform.LocalToWorld, area, sprite.Uv, bottom.Packed, sprite.Color.Packed, shape == default ? default : half, shape);
    }

    public void Draw(in View view, Label label)
    {
        var world = label.Transform.LocalToWorld;
        // Rounded to a power of two, so that a label whose scale is animated asks the atlas for
        // few sizes: 1.3 gives 1, 3 gives 4, and zero ends at the floor of 0.5.
        var scale = MathF.Max(0.5f, MathF.Pow(2, MathF.Round(MathF.Log2(world.Y.Length()))));
        var texels = GlyphAtlas.TexelsFor(label.Layout.Size * scale * view.PixelsPerUnit(world.Translation));
        var unitsPerTexel = label.Layout.Size * Font.Shipped.Height / texels;
        if (label.OutlineWidth > 0)
        {
            var outline = label.OutlineColor.WithAlpha(label.OutlineColor.A * label.Color.A);
            DrawGlyphs(view, label, texels, (int)MathF.Ceiling(label.OutlineWidth / unitsPerTexel), unitsPerTexel, outline.Packed);
        }
        DrawGlyphs(view, label, texels, 0, unitsPerTexel, label.Color.Packed);
    }

    public void Flush()
    {
        quads.Flush();
        batch = null;
    }

    private void DrawGlyphs(in View view, Label label, int texels, int outline, float unitsPerTexel, uint color)
    {
        var glyphs = label.Layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var (character, pen) = glyphs[i];
            var key = new GlyphAtlas.Key(character, texels, outline);
            if (!atlas.TryGet(key, out var glyph))
            {
                // Waiting quads may sample the atlas, so they are drawn before it changes. The
                // texture is read only after the glyph is added.
                Flush();
                glyph = atlas.Add(key);
            }
            Begin(view, atlas.Texture, label.ClipRect);
            var area = Rect.Between(pen + glyph.Box.Min * unitsPerTexel, pen + glyph.Box.Max * unitsPerTexel);
            Add(label.Transform.LocalToWorld, area, glyph.Uv, color, color, default, default);
        }
    }

    private void Begin(in View view, uint texture, Rect? clip)
    {
        if (batch == (texture, clip))
            return;
        Flush();
        batch = (texture, clip);
        GpuState.Sides(both: true);
        var program = (texture == 0 ? plain : textured).Use();
        program.Set("viewProjection", view.ViewProjection);
        program.Set("clipArea", clip is { } area ? new Vector4(area.Min, area.Max.X, area.Max.Y) : Unclipped);
        if (texture != 0)
            program.SetTexture("picture", 0, texture);
    }

    private void Add(Matrix4x4 world, Rect area, Rect uv, uint bottom, uint top, Vector2 half, Vector3 shape)
    {
        quads.Add(At(0, 0), At(0, 1), At(1, 1), At(1, 0));

        Corner At(float x, float y)
        {
            // Runs from 0 to 1 across the quad. FromCentre therefore goes from -half to +half, and
            // y of 0 takes the bottom colour.
            var share = new Vector2(x, y);
            var position = Vector3.Transform((area.Min + area.Size * share).WithZ(0), world);
            return new Corner(position, uv.Min + uv.Size * share, y == 0 ? bottom : top, half * (2 * share - Vector2.One), half, shape);
        }
    }

    /// <summary>A corner of a quad. <paramref name="Half"/> is zero for one without a shaped edge.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Corner(Vector3 Position, Vector2 Uv, uint Color, Vector2 FromCentre, Vector2 Half, Vector3 Shape);
}

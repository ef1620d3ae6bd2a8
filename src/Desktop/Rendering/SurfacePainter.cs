/*
 * Draws meshes as instances, and builds lines and particles on the processor as quads that face
 * the viewer. Each draw goes through Use, which works out the features that the view and material
 * call for, finds or compiles the program for that set, and gives it its values. Quads are flushed
 * before a draw method returns, so nothing waits between calls. Blending and depth testing are
 * left to the caller, who must set them first.
 */
using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>Draws what has a material: meshes, lines and particles.</summary>
internal sealed class SurfacePainter(GpuAssets assets)
{
    /// <summary>
    /// Keyed by the whole set of features, so each combination is compiled once, when it is first
    /// drawn.
    /// </summary>
    private readonly Dictionary<Features, ShaderProgram> programs = [];
    private readonly QuadStream<Vertex> quads = new(VertexFormat.Surface);

    /// <summary>Each is a define of the shader. A software renderer pays for every line, so a program has only what it needs.</summary>
    [Flags]
    private enum Features
    {
        Instanced = 1,
        Lit = 2,
        Shadowed = 4,
        Textured = 8,
        Foggy = 16,
        Clipped = 32,
        Blended = 64,
        Blobbed = 128,
        Mirroring = 256,
    }

    public void DrawMesh(in View view, MeshRenderer renderer, ReadOnlySpan<Instance> instances)
    {
        var material = renderer.Material;
        // Shadowed is only set together with Lit, so an unlit material takes no shadow even when
        // the view has a map.
        var lighting = !material.Lit ? 0 : view.Shadows is null ? Features.Lit : Features.Lit | Features.Shadowed;
        var blobs = material.Lit && view.Blobs is not null ? Features.Blobbed : 0;
        var mirroring = renderer.Object == view.Water.Object && view.Water.Reflection is not null ? Features.Mirroring : 0;
        Use(view, material, renderer.ClipRect, Features.Instanced | lighting | blobs | mirroring);
        GpuState.Sides(material.DoubleSided);
        assets.Draw(renderer.Mesh, instances);
    }

    public void DrawLine(in View view, LineRenderer line)
    {
        UseForQuads(view, line.Material, line.ClipRect);
        var world = line.InWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorld;
        var (points, color) = (line.Points, line.Color.Packed);
        Vertex lastLow = default, lastHigh = default;
        for (var i = 0; i < points.Count; i++)
        {
            var point = Vector3.Transform(points[i], world);
            // The direction at a point runs from its neighbour before to its neighbour after,
            // which evens out the bends. At either end the index is clamped, so the point itself
            // stands in for the missing neighbour.
            var along = Vector3.TransformNormal(points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)], world);
            // At right angles to both the line and the sight, so the ribbon turns its width to the
            // viewer. Orthographic sight lines are parallel, so there the view's forward serves
            // for every point.
            var side = Vector3.Cross(view.Camera.Orthographic ? view.Forward : point - view.Position, along).Normalized() * (line.Width / 2);
            // Needs two points or more, which ViewPainter checks before it draws. Five points give
            // 0, 0.25, 0.5, 0.75 and 1.
            var u = i / (points.Count - 1f);
            var (low, high) = (new Vertex(point - side, default, new(u, 0), color), new Vertex(point + side, default, new(u, 1), color));
            if (i > 0)
                quads.Add(lastLow, lastHigh, high, low);
            (lastLow, lastHigh) = (low, high);
        }
        quads.Flush();
    }

    public void DrawParticles(in View view, ParticleSystem system)
    {
        UseForQuads(view, system.Material, system.ClipRect);
        foreach (ref readonly var particle in system.Particles)
        {
            var age = particle.Age / particle.Lifetime;
            var shade = Color.Lerp(system.Color, system.EndColor, age);
            // FadeIn is a share of the lifetime: at 0.2, a particle of age 0.05 has a quarter of
            // its alpha. A FadeIn of zero is never divided by, since age is then not below it.
            var color = shade.WithAlpha(shade.A * (age < system.FadeIn ? age / system.FadeIn : 1)).Packed;
            // Growth is the size at the end of life as a multiple of the first: size 2 and growth
            // 3 give a half of 2 at mid-life.
            var half = particle.Size * float.Lerp(1, system.Growth, age) / 2;
            var (sin, cos) = MathF.SinCos(particle.Angle);
            // Turns the view's axes about its line of sight. At a quarter turn, right becomes the
            // view's up, and up becomes the view's left.
            var (right, up) = ((view.Right * cos + view.Up * sin) * half, (view.Up * cos - view.Right * sin) * half);
            quads.Add(
                new Vertex(particle.Position - right - up, default, new(0, 0), color),
                new Vertex(particle.Position - right + up, default, new(0, 1), color),
                new Vertex(particle.Position + right + up, default, new(1, 1), color),
                new Vertex(particle.Position + right - up, default, new(1, 0), color));
        }
        quads.Flush();
    }

    /// <summary>
    /// The members' names, in upper case, are the shader's defines: Lit and Shadowed give LIT and
    /// SHADOWED. Renaming a member therefore means changing the shader too.
    /// </summary>
    private static ShaderProgram Compile(Features features) =>
        new("Surface", Enum.GetValues<Features>().Where(f => features.HasFlag(f)).Select(f => f.ToString().ToUpperInvariant()));

    /// <summary>Maps a blob's patch to x and y from -1 to 1, and its reach to z from 0 to 1.</summary>
    private static Matrix4x4 ProjectionOf(BlobShadow blob) =>
        Matrix4x4.CreateTranslation(-blob.Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(blob.Transform.Rotation))
        * Matrix4x4.CreateTranslation(0, 0, -blob.Near) * Matrix4x4.CreateScale(2 / blob.Size.X, 2 / blob.Size.Y, 1 / (blob.Far - blob.Near));

    private void UseForQuads(in View view, Material material, Rect? clip)
    {
        // No lighting feature is asked for, which is why the quads' vertices can leave their
        // normals at default.
        Use(view, material, clip, default);
        GpuState.Sides(both: true);
    }

    private void Use(in View view, Material material, Rect? clip, Features features)
    {
        var air = Atmosphere.Current;
        features |= (material.Texture is null ? 0 : Features.Textured)
            | (air.Fog && material.TakesFog && view.Camera is { ShowsFog: true, Orthographic: false } ? Features.Foggy : 0)
            | (clip is null ? 0 : Features.Clipped)
            | (material.Blend == Blend.Opaque ? 0 : Features.Blended);
        if (!programs.TryGetValue(features, out var program))
            programs[features] = program = Compile(features);

        program.Use();
        // Programs are shared between materials and views, so the values are set anew on every
        // use.
        program.Set("viewProjection", view.ViewProjection);
        program.Set("color", material.Color);
        // Additive materials share a program with the other blended ones, and this alpha tells
        // them apart.
        program.Set("emission", material.Emission.WithAlpha(material.Blend == Blend.Additive ? 0 : 1));
        if (material.Texture is { } texture)
        {
            program.SetTexture("picture", 0, assets[texture].Id);
            program.Set("uvTransform", new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        }
        if ((features & Features.Lit) != 0)
        {
            // Without a sun the direction is straight up, but its light is black, so only the sky
            // and ground light count.
            program.Set("toSun", -view.Sun?.Transform.Forward ?? Vector3.UnitY);
            program.Set("sunLight", view.Sun?.Color ?? Color.Black);
            program.Set("skyLight", air.SkyLight);
            program.Set("groundLight", air.GroundLight);
        }
        if ((features & Features.Shadowed) != 0 && view.Shadows is { } shadows)
        {
            program.SetTexture("shadowMap", 1, shadows.Texture);
            program.Set("sunProjection", shadows.ViewProjection);
            program.Set("shadowScale", new Vector3(ShadowMap.Size, shadows.TexelSize, 0));
        }
        if ((features & Features.Blobbed) != 0 && view.Blobs is { } blobs)
        {
            // The list must not be empty. With a single blob, the first and last are the same and
            // fill both places.
            program.Set("firstBlob", ProjectionOf(blobs[0]));
            program.Set("secondBlob", ProjectionOf(blobs[^1]));
            program.Set("blobStrength", new Vector3(blobs[0].Strength, blobs[^1].Strength, 0));
        }
        if ((features & Features.Mirroring) != 0 && view.Water.Reflection is { } reflection)
        {
            var scale = Vector2.One / view.Viewport.Size;
            program.SetTexture("reflection", 1, reflection.Id);
            // Scale, then offset, from target pixels to the picture, with y turned over because
            // the picture is upside down. For an 800 by 600 viewport at (100, 0), pixel (500, 150)
            // maps to (0.5, 0.75).
            program.Set("toReflection", new Vector4(scale.X, -scale.Y, -view.Viewport.X * scale.X, 1 + view.Viewport.Y * scale.Y));
            program.Set("drift", material.TextureOffset.WithZ(0));
        }
        if ((features & Features.Foggy) != 0)
        {
            program.Set("fogColor", air.FogColor);
            // Holds the reciprocal of the fog's depth, so FogEnd must differ from FogStart: 20 to
            // 120 gives 0.01.
            program.Set("fogRange", new Vector3(air.FogStart, 1 / (air.FogEnd - air.FogStart), 0));
        }
        if (clip is { } area)
            program.Set("clipArea", new Vector4(area.Min, area.Max.X, area.Max.Y));
    }
}

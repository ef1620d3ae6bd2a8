using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>The scene's depth as the sun sees it, over the part of a view that is near enough for shadows.</summary>
internal sealed class ShadowMap
{
    public const int Size = 1536;

    /// <summary>How far towards the sun, beyond the shadowed region, something may stand and still shade it.</summary>
    private const float CasterReach = 120;

    private readonly ShaderProgram program = new("Depth");
    private readonly MeshBatches casters = new();
    private readonly uint framebuffer = Rlgl.LoadFramebuffer();

    public ShadowMap()
    {
        Rlgl.FramebufferAttach(framebuffer, Texture, Raylib_cs.FramebufferAttachType.Depth, Raylib_cs.FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(Texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    public uint Texture { get; } = Rlgl.LoadTextureDepth(Size, Size, false);

    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The width of one texel in the world.</summary>
    public float TexelSize { get; private set; }

    public void Draw(in View view, Light sun, List<Renderer> renderers, GpuAssets assets)
    {
        Aim(view, sun);
        casters.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer is MeshRenderer { Enabled: true, CastsShadow: true, Material: { Blend: Blend.Opaque, Lit: true } } mesh
                && view.Camera.Layers.Contains(mesh.Object.Layer) && View.Sees(ViewProjection, mesh.Bounds))
                casters.Add(mesh, anyMaterial: true);
        }

        GpuState.Target(framebuffer, new Rect(0, 0, Size, Size));
        GpuState.Clear(color: null);
        GpuState.Opaque();
        program.Use().Set("viewProjection", ViewProjection);
        foreach (var batch in casters.All)
        {
            GpuState.Sides(batch.First.Material.DoubleSided);
            assets.Draw(batch.First.Mesh, batch.Instances());
        }
    }

    private void Aim(in View view, Light sun)
    {
        var radius = sun.ShadowDistance * 0.8f;
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(sun.Transform.Rotation));
        TexelSize = 2 * radius / Size;

        // Moved in whole texels, so that shadows' edges do not crawl as the camera moves.
        var centre = Vector3.Transform(view.Position + view.Forward * (sun.ShadowDistance * 0.65f), toSunSpace);
        centre = Vector3.Round(centre / TexelSize) * TexelSize;
        ViewProjection = toSunSpace * Matrix4x4.CreateTranslation(-centre) * View.Orthographic(radius, radius, -radius - CasterReach, 2 * radius);
    }
}

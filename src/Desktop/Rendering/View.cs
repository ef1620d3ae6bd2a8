using Keltrava.Desktop.Rendering.Gpu;

namespace Keltrava.Desktop.Rendering;

/// <summary>One camera's sight of the scene in one pass.</summary>
internal readonly struct View
{
    public View(Camera camera, Rect viewport, Light? sun)
    {
        (Camera, Viewport, Sun) = (camera, viewport, sun);
        (Position, Right, Up, Forward) = (camera.Transform.Position, camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward);
        ViewProjection = camera.View * Projection(camera, viewport.Width / viewport.Height);
    }

    public Camera Camera { get; }
    /// <summary>Where the view lies in its target. Changing it keeps the projection, which follows the size.</summary>
    public Rect Viewport { get; init; }
    public Light? Sun { get; }
    public Vector3 Position { get; init; }
    public Vector3 Right { get; init; }
    public Vector3 Up { get; init; }
    public Vector3 Forward { get; init; }
    public Matrix4x4 ViewProjection { get; init; }

    /// <summary>The shadow map that was drawn for this view, if one was.</summary>
    public ShadowMap? Shadows { get; init; }

    /// <summary>The blob shadows that fall in this view, if any do.</summary>
    public List<BlobShadow>? Blobs { get; init; }

    /// <summary>The scene's reflecting water, and the picture that it mirrors in this view.</summary>
    public (SceneObject? Object, GpuTexture? Reflection) Water { get; init; }

    /// <summary>Set in the view that is drawn for water to mirror.</summary>
    public ReflectingWater? MirrorOf { get; init; }

    /// <summary>Maps a box that lies ahead along +z to the clip cube.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        Matrix4x4.CreateTranslation(0, 0, -(near + far) / 2) * Matrix4x4.CreateScale(1 / halfWidth, 1 / halfHeight, 2 / (far - near));

    /// <summary>False when a box lies wholly outside what a matrix projects.</summary>
    public static bool Sees(in Matrix4x4 viewProjection, Bounds box)
    {
        var rows = Matrix4x4.Transpose(viewProjection);
        for (var side = 0; side < 6; side++)
        {
            var plane = rows.W + rows[side / 2] * (side % 2 * 2 - 1);
            if (Vector3.Dot(plane.AsVector3(), box.Center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extents) + plane.W < 0)
                return false;
        }
        return true;
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>How many of the target's pixels one world unit covers at a point.</summary>
    public float PixelsPerUnit(Vector3 point) => Viewport.Height / (2 * Camera.HalfHeightAt(MathF.Max(DepthOf(point), Camera.Near)));

    private static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var (half, near, far) = (camera.HalfHeightAt(1), camera.Near, camera.Far);
        return camera.Orthographic
            ? Orthographic(half * aspect, half, near, far)
            : new Matrix4x4(
                1 / (half * aspect), 0, 0, 0,
                0, 1 / half, 0, 0,
                0, 0, (far + near) / (far - near), 1,
                0, 0, -2 * far * near / (far - near), 0);
    }
}

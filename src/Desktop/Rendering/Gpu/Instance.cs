/*
 * Carries a mesh's world matrix and tint to the shader as five groups of four values, from
 * location 4 on.
 */
using System.Runtime.InteropServices;

namespace Keltrava.Desktop.Rendering.Gpu;

/// <summary>One placing of a mesh.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Instance(Matrix4x4 World, Color Tint)
{
    public const uint FirstLocation = 4;

    public static VertexFormat Format { get; } = new(4, 4, 4, 4, 4);
}

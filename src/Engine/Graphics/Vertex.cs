using System.Runtime.InteropServices;

namespace Keltrava.Engine.Graphics;

/// <summary>A corner of a mesh; <paramref name="Color"/> is packed as <see cref="Graphics.Color.Packed"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color);

/*
 * Compiles both stages from one embedded source, with the defines placed ahead of it, and sets
 * uniforms by name. Uniforms go to the program in use, so call Use before Set or SetTexture.
 */
using System.Text;
using UniformType = Raylib_cs.ShaderUniformDataType;

namespace Keltrava.Desktop.Rendering.Gpu;

/// <summary>A program from Rendering/Shaders: one file holds both stages, told apart by VERTEX and FRAGMENT.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Dictionary<string, int> locations = [];
    private readonly uint id;

    public ShaderProgram(string name, params IEnumerable<string> defines)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        var body = string.Concat(defines.Select(define => $"#define {define}\n")) + reader.ReadToEnd();
        // The version line must come first in the source. VARYING lets one declaration serve as
        // the vertex stage's output and the fragment stage's input.
        fixed (byte* vertex = Terminated($"#version 330\n#define VERTEX\n#define VARYING out\n{body}"))
        fixed (byte* fragment = Terminated($"#version 330\n#define FRAGMENT\n#define VARYING in\n{body}"))
            id = Rlgl.LoadShaderCode((sbyte*)vertex, (sbyte*)fragment);
        // On failure the library can hand back its default shader instead of zero, so both count
        // as refusal.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new StartupException($"The graphics driver refused the shader {name}: {NativeLog.ShaderError}");
    }

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(id);
        return this;
    }

    public void Set(string name, Vector4 value) => Rlgl.SetUniform(Locate(name), &value, (int)UniformType.Vec4, 1);

    public void Set(string name, Vector3 value) => Rlgl.SetUniform(Locate(name), &value, (int)UniformType.Vec3, 1);

    public void Set(string name, Color value) => Set(name, value.Vector);

    /// <summary>
    /// Transposed because the engine's matrices keep translation in the last row, the library's in
    /// the last column.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void SetTexture(string name, int slot, uint texture)
    {
        Rlgl.SetUniform(Locate(name), &slot, (int)UniformType.Int, 1);
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        // Slot 0 is made active again, so later code that binds a texture without choosing a slot
        // does not replace this one.
        Rlgl.ActiveTextureSlot(0);
    }

    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            // A name the program lacks gives -1, which is remembered too; setting that location
            // does nothing.
            fixed (byte* text = Terminated(name))
                locations[name] = location = Rlgl.GetLocationUniform(id, (sbyte*)text);
        }
        return location;
    }
}

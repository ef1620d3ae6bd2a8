namespace Keltrava.Desktop.Rendering.Gpu;

/// <summary>The switches of the pipeline, in the renderer's terms.</summary>
internal static class GpuState
{
    private const int CullCounterClockwise = 0;

    /// <summary>Sends all drawing to an area of a framebuffer; 0 is the window.</summary>
    public static void Target(uint framebuffer, Rect area)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Rlgl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Rlgl.EnableScissorTest();
    }

    /// <summary>Clears the depth, and the colour too when one is given.</summary>
    public static void Clear(Color? color)
    {
        var packed = color?.Packed ?? 0;
        var paints = color is not null;
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(paints, paints, paints, paints);
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    public static void Opaque()
    {
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Every shader puts out premultiplied colour, so this one mode serves for covering and for adding light.</summary>
    public static void Blended(bool testDepth)
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthMask();
        if (testDepth)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
    }

    public static void Sides(bool both)
    {
        Rlgl.SetCullFace(CullCounterClockwise);
        if (both)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
    }
}

namespace Keltrava.Engine.Graphics;

/// <summary>What a run asks the renderer to save on.</summary>
public static class QualitySettings
{
    /// <summary>How many times the resolution of each texture is halved before it is drawn.</summary>
    public static int TextureLimit
    {
        get => Application.State<Values>().TextureLimit;
        set => Application.State<Values>().TextureLimit = value;
    }

    private sealed class Values
    {
        public int TextureLimit;
    }
}

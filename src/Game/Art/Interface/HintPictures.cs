namespace Keltrava.Game.Art.Interface;

/// <summary>The two ways in which a hint is given.</summary>
public static class HintPictures
{
    public static readonly Texture Ghost = Sketch.Picture(p => p.Gorge().GhostTruss(), pixelsPerUnit: 3);

    public static readonly Texture Built = Sketch.Picture(p => p.Gorge().Truss(Sketch.Timber), pixelsPerUnit: 3);
}

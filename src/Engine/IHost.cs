namespace Keltrava.Engine;

/// <summary>The screen and the loudspeaker of a run.</summary>
public interface IHost
{
    /// <summary>Draws the enabled cameras and brings the sound in line with the audio sources.</summary>
    void Present();

    /// <summary>Renders the cameras, in the order given, into a picture of this size.</summary>
    Texture Capture(IReadOnlyList<Camera> cameras, int width, int height);
}

using Keltrava.Game.Art.Sounds;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Presentation.Sound;
using Keltrava.Game.Scenes.Level;

namespace Keltrava.Game.Presentation;

/// <summary>Registers the clips and the templates that sound and cameras load by path.</summary>
public static class PresentationModule
{
    public static void Register()
    {
        SoundLibrary.Register();
        Resources.RegisterTemplate(MusicPlayer.TemplatePath, () => new SceneObject("Music", new AudioSource { Loop = true }, new Music()));
        Resources.RegisterTemplate(CameraChanger.AdditionalCameraName, LevelCameras.Additional);
    }
}

namespace Keltrava.Framework.Ui.Canvases;

/// <summary>A component that places what is under it. A visible canvas asks it to in every frame, parents first.</summary>
public interface ILayout
{
    void Arrange();
}

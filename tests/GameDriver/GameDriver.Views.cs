using Keltrava.Game.Screens.Views;

namespace Keltrava.Driver;

public sealed partial class GameDriver
{
    /// <summary>The name of the view on top of the stack; null while a transition runs or there is none.</summary>
    public string? TopView => Scene.Find<UIViewNavigation>() is { isInteractionBlocked: false } stack ? stack.TopViewController?.Object.Name : null;

    public void AwaitView(string name) => RunUntil(() => TopView == name, timeout: 10, $"{name} is on top");

    /// <summary>Taps a button and waits for the view that it leads to.</summary>
    public void Tap(string path, string leadsTo)
    {
        Tap(path);
        AwaitView(leadsTo);
    }
}

namespace Keltrava.Game.Screens.Buttons;

/// <summary>A stopwatch on the game clock.</summary>
public sealed class TimeHelper
{
    private float startTime;

    public void StartTimer() => startTime = Time.Game;

    public float ElapsedTime() => Time.Game - startTime;
}

namespace Keltrava.StandIns.Sdks.Services;

/// <summary>The native functions of the game-analytics SDK, which take only texts.</summary>
public sealed class GameAnalyticsNative : SdkRecorder<GameAnalyticsNative>
{
    public void Call(string function, params string[] arguments) => Record([.. arguments], function);
}

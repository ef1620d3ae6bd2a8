namespace Keltrava.StandIns.GameServices;

/// <summary>A step of the game services that can be made to fail.</summary>
public enum GameServiceFault
{
    SignIn,
    Report,
    List,
    Open,
    Read,
    Commit,
}

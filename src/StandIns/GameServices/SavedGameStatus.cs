namespace Keltrava.StandIns.GameServices;

/// <summary>How a request about saved games ended.</summary>
public enum SavedGameStatus
{
    Success,
    InternalError,
    AuthenticationError,
    BadInputError,
}

using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform.Legacy.Windows;

/// <summary>Says that a sign-in happened; a store application's native side gives none of its details.</summary>
public sealed class WSAFacebookLoginResult : ILoginResult
{
    public string? AccessToken => throw new NotImplementedException();
    public bool Cancelled => throw new NotImplementedException();
    public string? Error => throw new NotImplementedException();
    public string RawResult => throw new NotImplementedException();
    public IDictionary<string, object?> ResultDictionary => throw new NotImplementedException();
}

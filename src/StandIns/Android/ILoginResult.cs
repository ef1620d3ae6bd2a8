namespace Keltrava.StandIns.Android;

/// <summary>What a social network's client reports of a sign-in.</summary>
public interface ILoginResult
{
    string? AccessToken { get; }

    bool Cancelled { get; }

    string? Error { get; }

    string RawResult { get; }

    IDictionary<string, object?> ResultDictionary { get; }
}

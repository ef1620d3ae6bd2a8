using System.Text.Json;
using Keltrava.StandIns.Android;

namespace Keltrava.StandIns.Sdks.Services;

/// <summary>The answer to any call of <see cref="FacebookSdk"/>: the server's JSON text, or an error.</summary>
public sealed record FacebookResult(string RawResult, string? Error = null) : ILoginResult
{
    public static FacebookResult Cancellation { get; } = new("""{"cancelled":true}""");

    public string? AccessToken { get; init; }

    public bool Cancelled => ResultDictionary.ContainsKey("cancelled");

    public IDictionary<string, object?> ResultDictionary
    {
        get
        {
            try
            {
                return JsonSerializer.Deserialize<Dictionary<string, object?>>(RawResult) ?? [];
            }
            catch (JsonException)
            {
                return new Dictionary<string, object?>();
            }
        }
    }

    /// <summary>Leaves the token out.</summary>
    public override string ToString() => Error ?? RawResult;
}

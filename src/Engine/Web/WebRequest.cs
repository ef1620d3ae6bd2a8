using System.Text;

namespace Keltrava.Engine.Web;

/// <summary>An HTTP request. It never finishes in the frame that sends it; wait for it with <see cref="Wait.For"/>.</summary>
public sealed class WebRequest(string url) : IPending
{
    public const int SizeLimit = 16 << 20;

    private WebResponse? response;

    public string Url { get; } = url;

    /// <summary>A request with a body is a POST.</summary>
    public byte[]? Body { get; init; }

    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>Real seconds after which the request fails.</summary>
    public float Timeout { get; init; } = 60;

    public bool IsDone => response is not null;

    public int Status => response?.Status ?? 0;

    /// <summary>Null while the request runs and when it succeeded.</summary>
    public string? Error => response is null or { Status: >= 200 and < 300 } ? null : response.Failure ?? $"HTTP {Status}";

    public byte[] Bytes => response?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static WebRequest Get(string url) => new WebRequest(url).Send();

    public static WebRequest Post(string url, byte[] body, string contentType) =>
        new WebRequest(url) { Body = body, Headers = { ["Content-Type"] = contentType } }.Send();

    public WebRequest Send()
    {
        WebClient.Current.Send(this);
        return this;
    }

    /// <summary>Null when the request failed or its answer is no picture.</summary>
    public Texture? DecodePicture() => Error is null ? Texture.Decode(Bytes) : null;

    /// <summary>Ends an unfinished request with an error.</summary>
    public void Abort() => Finish(WebResponse.Failed("The request was aborted."));

    internal void Finish(WebResponse answer) => response ??= answer;
}

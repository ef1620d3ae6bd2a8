/*
 * Sends one request over HTTP and turns its outcome, good or bad, into a WebResponse for
 * WebClient.
 */
namespace Keltrava.Engine.Web;

internal sealed class HttpTransport : IDisposable
{
    /// <summary>
    /// The client sets no time limit, as WebClient times each request and cancels it.
    /// </summary>
    private readonly HttpClient client = new() { MaxResponseContentBufferSize = WebRequest.SizeLimit, Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebResponse> Send(WebRequest request, Uri address, CancellationToken cancellation)
    {
        using var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, address);
        if (request.Body is not null)
            message.Content = new ByteArrayContent(request.Body);
        foreach (var (name, value) in request.Headers)
        {
            // Headers that describe the body, such as Content-Type, are refused here and go on the
            // content instead.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        try
        {
            using var response = await client.SendAsync(message, cancellation).ConfigureAwait(false);
            return new WebResponse((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false));
        }
        catch (Exception e)
        {
            // Cancellation and oversized answers end here too, so reading the task's Result does
            // not throw for them.
            return WebResponse.Failed(e.Message);
        }
    }

    public void Dispose() => client.Dispose();
}

/*
 * Keeps each sent request as a Flight until it has an outcome. Send asks for the answer at once
 * through Ask, which picks a failure, an in-process server or HttpTransport. The request learns
 * nothing until a DeliverResults pass finds the answer complete and due, or the time up. A request
 * keeps the first outcome it is given, so one aborted in the meantime ignores a late answer.
 */
namespace Keltrava.Engine.Web;

/// <summary>Carries the run's requests: to a server inside the process where one has the host, otherwise over HTTP.</summary>
public sealed class WebClient : IDisposable
{
    private readonly Dictionary<string, Func<WebRequest, WebResponse>> servers = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Flight> flights = [];
    private HttpTransport? transport;

    public static WebClient Current => Application.State<WebClient>();

    /// <summary>True once any request has gone out over the network.</summary>
    public bool HasUsedNetwork => transport is not null;

    /// <summary>The network's unfinished answers, for a caller that steps the clock faster than real time.</summary>
    public IEnumerable<Task> Traffic => flights.Select(flight => flight.Answer).Where(answer => !answer.IsCompleted);

    public void Serve(string host, Func<WebRequest, WebResponse> server) => servers[host] = server;

    public void Dispose() => transport?.Dispose();

    internal void Send(WebRequest request)
    {
        var cancellation = new CancellationTokenSource();
        flights.Add(new Flight(request, Ask(request, cancellation.Token), cancellation, Time.Real));
    }

    internal void DeliverResults() => flights.RemoveAll(static flight =>
    {
        var age = Time.Real - flight.SentAt;
        // Reading Result cannot block, as the task has completed. An answer with a Delay of 2 is
        // held until 2 seconds after sending; an infinite Delay ends in the timeout below.
        if (flight.Answer.IsCompleted && age >= flight.Answer.Result.Delay)
            flight.Request.Finish(flight.Answer.Result);
        else if (age >= flight.Request.Timeout)
            flight.Request.Finish(WebResponse.Failed("The request timed out."));

        // This also covers aborted requests, whose exchange may still be running.
        if (flight.Request.IsDone)
            flight.Cancellation.Cancel();
        return flight.Request.IsDone;
    });

    private Task<WebResponse> Ask(WebRequest request, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return Task.FromResult(WebResponse.Failed("The address is not an http or https address."));
        // Checked before the servers are looked up, so in-process hosts fail too while the device
        // is offline.
        if (Device.Current.Reachability == Reachability.None)
            return Task.FromResult(WebResponse.Failed("The network is unreachable."));
        // The transport is created on first need, and HasUsedNetwork relies on that.
        if (!servers.TryGetValue(address.Host, out var server))
            return (transport ??= new HttpTransport()).Send(request, address, cancellation);

        var answer = server(request);
        return Task.FromResult(answer.Body.Length > WebRequest.SizeLimit ? WebResponse.Failed("The answer is too large.") : answer);
    }

    private sealed record Flight(WebRequest Request, Task<WebResponse> Answer, CancellationTokenSource Cancellation, float SentAt);
}

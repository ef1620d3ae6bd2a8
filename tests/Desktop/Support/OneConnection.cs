using System.Globalization;
using System.Net.Sockets;

namespace Keltrava.Desktop.Tests.Support;

/// <summary>
/// A display that takes one connection and then no more, as one whose server goes away during a start does: it passes its first
/// connection on to a real server, and stops listening as it takes it.
/// </summary>
public sealed class OneConnection : IDisposable
{
    /// <summary>The numbers tried for a display of its own; X clients on Linux look first for a display's server at such a name.</summary>
    private const int FirstNumber = 4000, Numbers = 1000;

    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly CancellationTokenSource ending = new();
    private readonly Task passing;

    /// <param name="real">The real server's display, such as ":0".</param>
    public OneConnection(string real)
    {
        var number = FirstNumber;
        for (; ; number++)
        {
            try
            {
                listener.Bind(At(number));
                break;
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse && number < FirstNumber + Numbers)
            {
            }
        }
        listener.Listen();
        Name = $":{number}";
        passing = Pass(int.Parse(real.TrimStart(':').Split('.')[0], CultureInfo.InvariantCulture));
    }

    public string Name { get; }

    public void Dispose()
    {
        ending.Cancel();
        listener.Dispose();
        try
        {
            passing.Wait(RunDriver.RealPatience);
        }
        catch (AggregateException e) when (e.InnerExceptions.All(inner => inner is OperationCanceledException or SocketException or IOException or ObjectDisposedException))
        {
            // The game ended the connection, or the test before the game connected.
        }
        ending.Dispose();
    }

    /// <summary>The name in no folder at which a display's server listens.</summary>
    private static UnixDomainSocketEndPoint At(int number) => new($"\0/tmp/.X11-unix/X{number}");

    private async Task Pass(int real)
    {
        using var client = await listener.AcceptAsync(ending.Token);
        listener.Dispose();
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        await server.ConnectAsync(At(real), ending.Token);
        using var fromClient = new NetworkStream(client);
        using var fromServer = new NetworkStream(server);
        await Task.WhenAny(fromClient.CopyToAsync(fromServer, ending.Token), fromServer.CopyToAsync(fromClient, ending.Token));
    }
}

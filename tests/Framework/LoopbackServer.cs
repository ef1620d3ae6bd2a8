using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Keltrava.Framework.Tests;

/// <summary>A real HTTP server on the loopback interface. A path without an answer gets 404; answers run on the server's threads.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication app;
    private readonly ConcurrentDictionary<string, RequestDelegate> answers = new();

    public LoopbackServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(context =>
        {
            Requests.Enqueue(context.Request.Path.Value + context.Request.QueryString);
            context.Response.StatusCode = answers.TryGetValue(context.Request.Path.Value!, out var answer) ? 200 : 404;
            return answer?.Invoke(context) ?? Task.CompletedTask;
        });
        Within(Task.Run(() => app.StartAsync()), "The loopback server did not start");
    }

    /// <summary>The path and query of every request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string Url(string path) => app.Urls.Single() + path;

    /// <summary>Sets or replaces a path's answer, and gives its address.</summary>
    public string Serve(string path, RequestDelegate answer)
    {
        answers[path] = answer;
        return Url(path);
    }

    public string Serve(string path, string text) => Serve(path, context => context.Response.WriteAsync(text));

    public string Serve(string path, byte[] bytes) => Serve(path, context => context.Response.Body.WriteAsync(bytes).AsTask());

    public string Fail(string path, int status = 500) => Serve(path, context =>
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    });

    /// <summary>Never answers. Set the driver's <see cref="RunDriver.NetworkPatience"/> to zero first, or the test fails after it.</summary>
    public string Hang(string path) => Serve(path, context => Task.Delay(Timeout.Infinite, context.RequestAborted));

    /// <summary>Promises more bytes than it sends.</summary>
    public string Truncate(string path, byte[] sent) => Serve(path, context =>
    {
        context.Response.ContentLength = sent.Length + 100;
        return context.Response.Body.WriteAsync(sent).AsTask();
    });

    public void Dispose() => Within(Task.Run(() => app.DisposeAsync().AsTask()), "The loopback server did not stop");

    private static void Within(Task task, string failure)
    {
        if (!task.Wait(RunDriver.RealPatience))
            throw new TimeoutException($"{failure} within {RunDriver.RealPatience.TotalSeconds} s.");
    }
}

using System.Text;

namespace Keltrava.Engine.Web;

/// <summary>A server's answer. <paramref name="Status"/> is 0 when none came, and <paramref name="Failure"/> says why.</summary>
public sealed record WebResponse(int Status, byte[] Body, string? Failure = null)
{
    /// <summary>How many real seconds an in-process server takes over this answer; infinite for one that never comes.</summary>
    public float Delay { get; init; }

    public static WebResponse Ok(string text) => new(200, Encoding.UTF8.GetBytes(text));

    public static WebResponse Failed(string reason) => new(0, [], reason);
}

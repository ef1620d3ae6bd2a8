using System.Text.Json;

namespace Keltrava.Game.Tests.Menu;

internal static class RemoteOptions
{
    /// <summary>A run whose publisher serves these parameters, written as "KEY=value KEY=value", after a delay.</summary>
    public static DriverOptions With(string parameters, double delay = 0)
    {
        var config = parameters.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => p[1]);
        return new DriverOptions { Settings = JsonSerializer.Serialize(new { publisher = new { config, delay } }) };
    }
}

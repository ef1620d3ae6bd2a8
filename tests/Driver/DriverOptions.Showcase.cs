namespace Keltrava.Driver;

public sealed partial record DriverOptions
{
    /// <summary>The shipped settings that switch every surface on.</summary>
    public static DriverOptions Showcase => new()
    {
        Settings = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "publisher", "showcase.json"))
            .Replace("\"folder\": \"showcase\"", "\"folder\": \"publisher/showcase\""),
    };
}

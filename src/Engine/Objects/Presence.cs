using System.Diagnostics.CodeAnalysis;

namespace Keltrava.Engine.Objects;

/// <summary>Null checks that also see a destroyed object or component as absent.</summary>
public static class Presence
{
    public static bool Exists([NotNullWhen(true)] this ScenePart? part) => part is { IsDestroyed: false };

    public static T? OrNull<T>(this T? part) where T : ScenePart => part.Exists() ? part : null;
}

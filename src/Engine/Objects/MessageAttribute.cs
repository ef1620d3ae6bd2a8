namespace Keltrava.Engine.Objects;

/// <summary>Marks a public method, taking one text or nothing, that <see cref="Messages"/> may call by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MessageAttribute : Attribute;

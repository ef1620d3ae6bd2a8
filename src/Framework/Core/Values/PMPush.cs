namespace Keltrava.Framework.Core.Values;

/// <summary>A received push message.</summary>
/// <param name="text">The message.</param>
/// <param name="additionalData">The payload's extra data.</param>
/// <param name="when">The kind of push: the second half of a type such as "first_second", otherwise "NORMAL".</param>
/// <param name="isVXQRT">Whether the first half of the type is the partner brand's tag.</param>
public readonly record struct PMPush(string text, string additionalData, string when, bool isVXQRT);

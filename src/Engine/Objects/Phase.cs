namespace Keltrava.Engine.Objects;

/// <summary>The recurring callbacks, each named as its method of <see cref="Component"/>.</summary>
internal enum Phase
{
    FixedUpdate,
    Update,
    LateUpdate,
    OnGui,
}

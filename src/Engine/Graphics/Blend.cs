/*
 * Names three ways to blend: opaque, by alpha, or additive.
 */
namespace Keltrava.Engine.Graphics;

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

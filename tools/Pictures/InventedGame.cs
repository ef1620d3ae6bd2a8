using Keltrava.Engine.Theme;

namespace Keltrava.Tools.Pictures;

/// <summary>A game to advertise. <paramref name="Hero"/> paints its emblem on a canvas of 100 by 100 units.</summary>
internal sealed record InventedGame(string Name, string Title, string Slogan, Color Sky, Color Horizon, Color Land, Action<Painter> Hero);

namespace Keltrava.Game.Screens.TobrinHelper.Legacy;

/// <summary>A character's cell in the atlas of a bitmap font, in pixels from the top left.</summary>
public readonly record struct BitmapGlyph(char Code, int X, int Y, int Advance)
{
    public const int Size = 64;
    public const float AtlasSize = 2048;

    public Vector2 TextureCoordinate => new(X / AtlasSize, 1 - Y / AtlasSize);
}

namespace Keltrava.Framework.Promo.Campaigns.Display;

/// <summary>Rounds a creative's picture, and keeps its rim and the mark that calls it an ad in step with its size.</summary>
internal sealed class CreativeFrame : Component
{
    private const float MarkInset = 6;

    public static Vector2 MarkSize => new(42, 22);

    /// <summary>A rim of 0 leaves the picture square-cornered.</summary>
    public void Fit(float rim)
    {
        var picture = Object.Require<Sprite>();
        var frame = Object.Require<Sprite>("Frame");
        picture.CornerRadius = MathF.Min(rim * 2.5f, MathF.Min(picture.Size.X, picture.Size.Y) / 2);
        (frame.Size, frame.CornerRadius) = (picture.Size + new Vector2(2 * rim), picture.CornerRadius + rim);

        var corner = (picture.Size - MarkSize) / 2 - new Vector2(MarkInset + rim);
        Object.Child("Mark").At(-corner.X, corner.Y, -1);
    }
}

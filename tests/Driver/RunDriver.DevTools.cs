namespace Keltrava.Driver;

public partial class RunDriver
{
    /// <summary>One drag through corners of the screen ("TL", "TR", "BL", "BR") and its middle ("M"); by default the tester's.</summary>
    public void DragThrough(string places = "TL TR BR BL")
    {
        Vector2[] points = [.. places.Split(' ').Select(PlaceNamed)];
        Press(points[0]);
        foreach (var point in points)
            MoveTo(point);
        Release();
        Step(4);
    }

    public void TapAround(string places)
    {
        foreach (var place in places.Split(' '))
            Tap(PlaceNamed(place));
        Step();
    }

    private static Vector2 PlaceNamed(string place) => place == "M"
        ? Screen.Size / 2
        : Screen.Size * new Vector2(place[1] == 'L' ? 0.005f : 0.995f, place[0] == 'B' ? 0.005f : 0.995f);
}

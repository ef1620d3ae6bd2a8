namespace Keltrava.Framework.Core.Caching;

/// <summary>One use of a cached picture, from its request until it is given back.</summary>
public sealed class PictureLoan(string tag)
{
    private Action<Texture?>? answer;
    private bool isHeld;

    public string Tag { get; } = tag;

    /// <summary>Asks the cache, once. The answer is null for a picture that cannot be had, and may come within this call.</summary>
    public void Request(bool useFIFO, Action<Texture?> answered)
    {
        answer = answered;
        PMNewResourceManager.ResourceLoadedEvent += HandleAnswer;
        PMNewResourceManager.FailToLoadResourceEvent += HandleFailure;
        PMNewResourceManager.LoadResource(Tag, useFIFO);
    }

    /// <summary>Gives the picture back. One that is still on its way is given back when it comes, and nobody is told.</summary>
    public void Release()
    {
        if (isHeld && !Application.IsQuitting)
            PMNewResourceManager.ReleaseResource(Tag);
        (answer, isHeld) = (null, false);
    }

    private void HandleFailure(string answeredTag) => HandleAnswer(null, answeredTag);

    private void HandleAnswer(object? resource, string answeredTag)
    {
        if (answeredTag != Tag)
            return;
        PMNewResourceManager.ResourceLoadedEvent -= HandleAnswer;
        PMNewResourceManager.FailToLoadResourceEvent -= HandleFailure;
        var waiting = answer;
        (answer, isHeld) = (null, resource is not null);
        if (waiting is null || resource is not Texture)
            Release();
        waiting?.Invoke(resource as Texture);
    }
}

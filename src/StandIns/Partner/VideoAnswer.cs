namespace Keltrava.StandIns.Partner;

/// <summary>How the partner answers a request for a rewarded video.</summary>
public enum VideoAnswer
{
    /// <summary>The video plays; watched to its end, it gives its reward.</summary>
    Fill,

    /// <summary>There is no video to show: the failure comes at the end of the frame, and nothing is seen.</summary>
    NoFill,

    /// <summary>The video starts, and breaks off halfway.</summary>
    Error,
}

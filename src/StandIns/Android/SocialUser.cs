namespace Keltrava.StandIns.Android;

/// <summary>The player whom the device's game services know.</summary>
public sealed class SocialUser
{
    public static SocialUser Current => Application.State<SocialUser>();

    /// <summary>Empty while nobody is signed in.</summary>
    public string Id { get; set; } = "";
}

namespace Keltrava.StandIns.Android;

/// <summary>The player whom the device's game services know.</summary>
public sealed class SocialUser
{
    public static SocialUser Current => Application.State<SocialUser>();

    /// <summary>Empty while nobody is signed in.</summary>
    public string Id { get; set; } = "";

    public string UserName { get; set; } = "";

    public bool IsUnderage { get; set; }

    /// <summary>The device has no sign-in of its own: this succeeds only for a player whom a game service has signed in.</summary>
    public void Authenticate(Action<bool> answer) => answer(Id != "");
}

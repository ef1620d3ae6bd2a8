namespace Keltrava.Framework.Ads.Contract;

/// <summary>A provider that heeds the player's consent to data processing.</summary>
public interface IConsent
{
    /// <summary>Stores the answer for <see cref="IProvider.Initialize"/> to read.</summary>
    void SetConsent(bool hasConsent);

    /// <summary>Stores the answer and hands it to a running SDK.</summary>
    void ChangeConsent(bool changeConsent);
}

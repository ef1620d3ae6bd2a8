namespace Keltrava.Framework.Services.Consent;

/// <summary>
/// Holds the player's consents to data processing for this run, and opens the form when they must be asked for.
/// Outside the consent region every consent counts as given.
/// </summary>
public sealed partial class ConsentManager : Component
{
    private const string IdKey = "PM_CONSENT_ID";
    private const string FirstStartKey = "PM_CONSENT_FIRST_START";

    private readonly HashSet<ConsentType> consents = [];
    private readonly HashSet<ConsentType> consentsRequired = [.. Enum.GetValues<ConsentType>()];
    private PMConsentManager eventManager = null!;
    private string endpoint = ServiceSettings.Current.ConsentUrl;
    private string userConsetId = "";
    private float timeout = 15;
    private bool consentReady;
    private bool consentStart;
    private bool consentOn = true;

    /// <summary>The one consent that the open form asks for; null when it asks for all.</summary>
    private ConsentType? askedFor;

    /// <summary>Raised each time the consents have become known, or were answered again.</summary>
    public event AdAction? ConsentsReadyEvent;

    public event AdAction<bool>? ConsentForMultiplayerEvent;

    public static ConsentManager? Instance => Singleton<ConsentManager>.Known;

    /// <summary>False also while the region is still being looked up.</summary>
    public bool ConsentsReady => consentReady || IsKnownToBeOutside;

    public bool ConsentsStart => consentStart || IsKnownToBeOutside;

    private bool Applies => consentOn && IsUE();

    private static string AppId => PluginManager.GetParameter("appId");

    public static PMConsentManager? GetConsentManager() => Instance?.eventManager;

    public static string GetUserConsentId(int seed) => Digest.CreateMD5($"{seed}_{RawId()}_{seed}");

    public void Initialize(Transform parent)
    {
        Object.SetParent(parent.Object);
        Singleton<ConsentManager>.Known = this;
        // Only the digest leaves the device.
        userConsetId = Digest.CreateMD5(RawId());
        eventManager = parent.Object.AddChild(nameof(PMConsentManager)).Add<PMConsentManager>();
        eventManager.ConsentLoadFailEvent += OnConsentFail;
        eventManager.UserChooseConsentEvent += OnUserChoosedConsent;
        eventManager.ConsentCloseEvent += OnConsentClosed;
        PMConsentBinding.Initialize();
        StartRoutine(GetTrackingLocalization());
    }

    public bool IsConsentRequired(ConsentType type) => Applies && consentsRequired.Contains(type);

    /// <summary>Purchases and advertising need the player's word even where the service does not require it.</summary>
    public bool HasConsent(ConsentType type) =>
        !Applies || consents.Contains(type) || (type is ConsentType.analytics or ConsentType.multiplayer && !IsConsentRequired(type));

    /// <summary>Runs an action now, or as soon as the consents are ready, with or without a report.</summary>
    public void WhenReady(Action action) => When(() => ConsentsReady, action);

    /// <summary>Starts the process, once, when the country is known. An empty text leaves its setting as it is.</summary>
    public void ConsentStart(string newEndpoint, string newTimeout, string newEUCountries) => When(() => countryByIp.Length > 0, () =>
    {
        if (consentStart)
            return;
        consentStart = true;
        endpoint = newEndpoint.NullIfEmpty() ?? endpoint;
        timeout = newTimeout.AsFloat() ?? timeout;
        euCountries = newEUCountries.NullIfEmpty()?.Split(';') ?? euCountries;

        if (Preferences.GetInt(FirstStartKey, 1) == 1)
        {
            PMConsentBinding.SetInitialPopup(true);
            ShowConsent();
        }
        else
        {
            StartRoutine(CheckConsents(isSecondTry: false));
        }
    });

    public void TurnConsentOff() => (consentOn, consentReady) = (false, true);

    public void ShowConsent() => WhenRegionIsKnown(() =>
    {
        if (!OpenForm(null))
            Preferences.SetInt(FirstStartKey, 0);
    });

    public void ShowConsent(ConsentType consentType) => WhenRegionIsKnown(() => OpenForm(consentType));

    private static string RawId()
    {
        if (!Preferences.HasKey(IdKey))
            Preferences.SetString(IdKey, PMUtils.RandomString(24));
        return Preferences.GetString(IdKey);
    }

    private void When(Func<bool> condition, Action action)
    {
        if (condition())
            action();
        else
            After(Wait.Until(condition), action);
    }

    /// <summary>False where no form is needed; the report then comes at the end of the frame.</summary>
    private bool OpenForm(ConsentType? single)
    {
        if (consentOn && !IsUE())
        {
            After(Wait.EndOfFrame, ReportReady);
            return false;
        }

        if (!PMConsentBinding.isConsentVisible)
            askedFor = single;
        var form = single is { } type ? $"single&consentType={(int)type}" : "multi";
        PMConsentBinding.ShowConsent($"{endpoint}?formType={form}&appID={AppId}&userID={userConsetId}", timeout);
        return true;
    }

    private void ReportReady()
    {
        consentReady = true;
        ConsentsReadyEvent?.Invoke();
        ConsentForMultiplayerEvent?.Invoke(HasConsent(ConsentType.multiplayer));
    }
}

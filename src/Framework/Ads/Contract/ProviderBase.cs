namespace Keltrava.Framework.Ads.Contract;

/// <summary>
/// What every provider shares: the events and flags of all capabilities, consent, and the check of its ids.
/// A subclass gains a capability by naming its interface and adding its operations.
/// </summary>
public abstract partial class ProviderBase : Component, IProvider
{
    public bool IsProviderEnable { get; set; } = true;

    public bool IsBannerEnable { get; set; } = true;

    public bool IsVideoEnable { get; set; } = true;

    public virtual bool IsAdShowed { get; protected set; }

    public virtual bool IsBannerShowed { get; protected set; }

    /// <summary>True once <see cref="SetUp"/> has run.</summary>
    public bool IsInitialized { get; private set; }

    protected bool Consent { get; private set; }

    /// <summary>With fewer ids than this, the provider switches itself off.</summary>
    protected virtual int RequiredIds => 0;

    /// <summary>When false at its start, the provider stays uninitialised for the rest of the run.</summary>
    protected virtual bool MayStart => true;

    public void Initialize(string[]? ids) => Initialize(null, ids);

    public void Initialize(Transform? parent, string[]? ids)
    {
        // Moved first: one that does not start must still outlive the scene, to answer its callers.
        MoveUnder(parent);

        ids ??= [];
        if (ids.Length < RequiredIds)
        {
            PMLogger.LogWarning($"needs {RequiredIds} ids and has {ids.Length}", this);
            IsProviderEnable = IsBannerEnable = IsVideoEnable = false;
        }
        else if (MayStart)
        {
            SetUp(ids);
            IsInitialized = true;
        }
    }

    public void SetConsent(bool hasConsent) => Consent = hasConsent;

    public void ChangeConsent(bool changeConsent)
    {
        Consent = changeConsent;
        PassConsentOn();
    }

    public virtual bool ShowMoreGames(string variant) => false;

    /// <summary>Reads the ids, subscribes to the SDK and starts it.</summary>
    protected virtual void SetUp(string[] ids) { }

    /// <summary>Hands <see cref="Consent"/> to the SDK in its own terms.</summary>
    protected virtual void PassConsentOn() { }

    /// <summary>Raises an outcome at the end of the frame, so that the caller hears of it after its call has returned.</summary>
    protected void Defer(Action raise) => After(Wait.EndOfFrame, raise);

    /// <summary>Creates an object beside the provider's own, such as the receiver that a plug-in finds by name.</summary>
    protected SceneObject AddSibling(string name, params ReadOnlySpan<ScenePart> parts) =>
        Object.Parent?.AddChild(name, parts) ?? new SceneObject(name, parts);
}

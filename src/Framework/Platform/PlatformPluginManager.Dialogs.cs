namespace Keltrava.Framework.Platform;

// Every answer opens the ad gates again before the game hears of it.
public abstract partial class PlatformPluginManager
{
    public abstract void ShowPopup(string title, string message, string[] buttons);

    /// <summary>Shows a popup whose back key answers the button of that index, where the platform lets the back key answer.</summary>
    public virtual void ShowPopup(string title, string message, string[] buttons, int backButton) => ShowPopup(title, message, buttons);

    public abstract void ShowPrompt(string title, string message, string[] placeHolders, bool autocomplete);

    public abstract void ShowUpdatePopup();

    public void OnUpdatePopupFinnished() => DialogClosed(UpdatePopupFinnishedEvent)?.Invoke();

    public void OnPopupClick(string button) => DialogClosed(PopupButtonClickEvent)?.Invoke(button);

    public void OnPopupCancelled() => DialogClosed(PopupCancelledEvent)?.Invoke();

    public void OnPomptFinished(string text) => DialogClosed(PromptWithOneFieldFinishedEvent)?.Invoke(text);

    public void OnPomptFinished(string text1, string text2) => DialogClosed(PromptWithTwoFieldFinishedEvent)?.Invoke(text1, text2);

    public void OnPomptCancelled() => DialogClosed(PromptCancelledEvent)?.Invoke();

    public void OnPopupClickSA(AndroidDialogResult result)
    {
        PMLogger.Log("OnPopupClickSA");
        etceteraDisplayed = false;
        if (result == AndroidDialogResult.YES)
            OnPopupClick("YES");
        else if (result == AndroidDialogResult.NO)
            OnPopupCancelled();
    }

    public void OnMessageClickSA()
    {
        PMLogger.Log("OnMessageClickSA");
        OnPopupCancelled();
    }

    private T DialogClosed<T>(T handlers)
    {
        etceteraDisplayed = false;
        return handlers;
    }
}

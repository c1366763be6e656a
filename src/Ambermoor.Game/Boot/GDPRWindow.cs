namespace Ambermoor.Game.Boot;

/// <summary>
/// Asks for consent to the processing of device and in-game activity data in the platform's
/// alert dialogs and keeps the answer in the store: the consent value first, then the flag that
/// says the question was answered, each flushed at once.
/// </summary>
public sealed class GDPRWindow
{
    private readonly Runtime runtime = Runtime.Current;

    private string shortTitle = "Grant permission to information about your device";
    private string infoTitle = "More Info";
    private string shortText =
        "We use very limited information about your device in order to customize your user experience.\n\n" +
        "By tapping «Proceed» you consent to share the details of your in-game activity. They will help us to make the game better and to continue the development.\n\n" +
        "Please note that you are not required to consent and you can withdraw it at any time.";
    private string infoText =
        "Please read our Privacy Policy and choose whether you want or not to share your data. You can always opt-out later using your device settings. You will find the information on how to do that in our Privacy Policy.";
    private readonly string declineBtn = "DECLINE";
    private readonly string proceedBtn = "PROCEED";
    private readonly string infoBtn = "MORE INFO";
    private readonly string privacyPolicyBtn = "Privacy Policy";
    private string url = "";

    public bool IsGDPRScope { get; } = true;

    /// <summary>An answer is on record.</summary>
    public bool CheckingStatus => !IsGDPRScope || isChecked;

    /// <summary>Consent was given.</summary>
    public bool ConfirmationStatus => !IsGDPRScope || isConfirmed;

    private bool isConfirmed
    {
        get => runtime.Store.GetInt(SaveKeys.GdprConfirmed, 0) == 1;
        set => Write(SaveKeys.GdprConfirmed, value);
    }

    private bool isChecked
    {
        get => runtime.Store.GetInt(SaveKeys.GdprChecked, 0) == 1;
        set => Write(SaveKeys.GdprChecked, value);
    }

    /// <summary>Keeps the privacy address and asks the question, unless it has been answered.</summary>
    public void Show(string privacyUrl)
    {
        url = privacyUrl ?? "";
        if (IsGDPRScope && !isChecked) Request();
    }

    public void SetShortTitle(string shortTitle) => this.shortTitle = shortTitle ?? "";
    public void SetInfoTitle(string infoTitle) => this.infoTitle = infoTitle ?? "";
    public void SetShortText(string shortText) => this.shortText = shortText ?? "";
    public void SetInfoText(string infoText) => this.infoText = infoText ?? "";

    private void Request() => Dialogs.Show(new AlertDialog(shortTitle, shortText) { Cancellable = false }
        .Positive(proceedBtn, OnConfirm)
        .Neutral(infoBtn, OnMoreInfo));

    private void OnMoreInfo() => Dialogs.Show(new AlertDialog(infoTitle, infoText) { Cancellable = false }
        .Positive(proceedBtn, OnConfirm)
        .Neutral(privacyPolicyBtn, OnPrivacyPolicy)
        .Negative(declineBtn, OnDeny));

    private void OnConfirm()
    {
        isConfirmed = true;
        isChecked = true;
    }

    private void OnDeny()
    {
        isConfirmed = false;
        isChecked = true;
    }

    // Only a web address goes to the browser; the question stays on screen either way.
    private void OnPrivacyPolicy()
    {
        if (PrivacyAddress.IsWeb(url)) SystemServices.OpenAddress(url);
        else runtime.Log.Warning($"The privacy policy address '{url}' is not an http or https address, so it was not opened.");
        OnMoreInfo();
    }

    private AlertDialogQueue Dialogs => AlertDialogQueue.Of(runtime);

    private void Write(string key, bool value)
    {
        runtime.Store.SetInt(key, value ? 1 : 0);
        runtime.Store.Flush();
    }
}

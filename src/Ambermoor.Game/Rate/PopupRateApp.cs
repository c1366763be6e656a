namespace Ambermoor.Game.Rate;

/// <summary>
/// The star-rating popup. <see cref="Show"/> opens it for a store address and an e-mail address;
/// a star lights the stars up to it, then a low rating writes to the makers and a high one opens
/// the store page, and the popup closes half a second of real time later. It refuses to be shown
/// any other way.
/// </summary>
public class PopupRateApp : Behaviour
{
    public const int LowestStoreRating = 4;
    public const float CloseDelay = 0.5f;

    protected internal bool startHidden = true;
    protected internal SceneObject?[]? starsOn;
    protected internal SceneObject?[]? starsOff;
    // Null until the stars are first wired, so a popup shown with two empty addresses still reacts to its stars.
    protected string? btnAssignInfo;
    protected bool rated;
    protected bool isShowing;

    public bool IsOpen => Object.ActiveSelf;

    protected override void OnCreated()
    {
        if (startHidden && !isShowing) Hide();
    }

    protected override void OnEnabled()
    {
        if (isShowing) return;
        Hide();
        Log.Error("PopupRateApp Error: Use Show() to open popup!");
    }

    protected override void OnDisabled() => isShowing = false;

    public virtual void Show(string? url, string? email)
    {
        if (Object.ActiveSelf) return;
        isShowing = true;
        ResetStars();
        AssignButtonsAction(url, email);
        Object.SetActive(true);
    }

    public virtual void Hide()
    {
        if (Object.ActiveSelf) Object.SetActive(false);
    }

    protected void ResetStars()
    {
        rated = false;
        if (starsOn is not null)
            foreach (var star in starsOn) star?.SetActive(false);
        if (starsOff is not null)
            foreach (var star in starsOff)
            {
                if (star is null) continue;
                star.SetActive(true);
                if (star.GetComponent<UiButton>() is { } button) button.Interactable = true;
            }
    }

    protected void AssignButtonsAction(string? url, string? email)
    {
        string key = (url ?? "") + (email ?? "");
        if (key == btnAssignInfo) return;
        btnAssignInfo = key;
        if (starsOff is null) return;
        for (int i = 0; i < starsOff.Length; i++)
        {
            if (starsOff[i]?.GetComponent<UiButton>() is not { } button) continue;
            int index = i;
            button.RemoveAllListeners();
            button.AddListener(() => OnStarButtonClick(index, url, email));
            button.Interactable = true;
        }
    }

    protected void OnStarButtonClick(int index, string? url, string? email)
    {
        if (rated) return;
        rated = true;
        int n = index + 1;
        for (int i = 0; i < Math.Min(starsOn?.Length ?? 0, n); i++) starsOn![i]?.SetActive(true);
        if (starsOff is not null)
            for (int i = 0; i < starsOff.Length; i++)
            {
                if (starsOff[i] is not { } star) continue;
                if (i < n) star.SetActive(false);
                else if (star.GetComponent<UiButton>() is { } button) button.Interactable = false;
            }
        string target = n < LowestStoreRating && !string.IsNullOrEmpty(email)
            ? "mailto:" + email + "?subject=" + SystemServices.ProductName + "&body=I rate this game at " + n.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : url ?? "";
        StartRoutine(OpenUrlOnNextFrame(target));
        StartRoutine(InvokeRealTime(Hide, CloseDelay));
    }

    private IEnumerator<object?> OpenUrlOnNextFrame(string url)
    {
        yield return Wait.Frame;
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning("Rate popup: no address is set for this rating, so nothing was opened.");
            Notices.Say("notice.link_failed");
            yield break;
        }
        Notices.Open(url);
    }

    private static IEnumerator<object?> InvokeRealTime(Action? action, float delay)
    {
        yield return Wait.RealSeconds(delay);
        action?.Invoke();
    }
}

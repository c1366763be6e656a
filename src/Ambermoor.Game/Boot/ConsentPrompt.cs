namespace Ambermoor.Game.Boot;

/// <summary>
/// Puts the consent question on screen as the boot scene starts, unless it has been answered;
/// the boot loader goes on as soon as the answer is stored.
/// </summary>
public sealed class ConsentPrompt : Behaviour
{
    /// <summary>The page the dialog's Privacy Policy button opens.</summary>
    public string privacyUrl = "";

    protected override void SetUp() => new GDPRWindow().Show(privacyUrl);
}

namespace Ambermoor.Game.Ui;

/// <summary>Marks the menu's top bar for scene tools; it has no behaviour of its own.</summary>
// Inert everywhere by design: a tag that scene tools find the top bar by, not a behaviour that was left empty.
public sealed class TGMenu : Behaviour { }

namespace Ambermoor.Game.Ui;

/// <summary>Marks the menu's top bar for scene tools; it has no behaviour of its own.</summary>
public sealed class TGMenu : Behaviour { }

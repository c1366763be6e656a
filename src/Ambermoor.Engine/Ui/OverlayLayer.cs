namespace Ambermoor.Engine.Ui;

/// <summary>
/// The one stacking order of everything drawn over the 3D view, bottom first. Every canvas of
/// every screen takes its place from here (<see cref="UiCanvas.Layer"/>); within a layer the
/// canvas made first is drawn first, and inside a canvas a later child covers an earlier one.
/// <list type="number">
/// <item>the 3D view itself (no canvas);</item>
/// <item><see cref="Footage"/>: the camera feed's look, such as the lost-signal caption over its static;</item>
/// <item><see cref="Hud"/>: the screen's own controls and readouts (the night's HUD, a menu's panels);</item>
/// <item><see cref="Hints"/>: teaching lines, kept to the screen's dead space;</item>
/// <item><see cref="Cards"/>: a moment announced (a night's intro, 8:00), never over a control that can be pressed;</item>
/// <item><see cref="Pause"/>: screens that stop the game (pause, a night won or lost), which take the whole window;</item>
/// <item><see cref="Notice"/>: a line from the game about itself (no saving);</item>
/// <item><see cref="Ad"/>: an advert, banner or full-window;</item>
/// <item><see cref="Dialog"/>: a system dialog, which the host draws after every canvas.</item>
/// </list>
/// </summary>
public enum OverlayLayer
{
    Footage = -100,
    Hud = 0,
    Hints = 100,
    Cards = 200,
    Pause = 300,
    Notice = 900,
    Ad = 1000,
    Dialog = 1100,
}

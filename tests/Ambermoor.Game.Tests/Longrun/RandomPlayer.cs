using System.Numerics;

namespace Ambermoor.Game.Tests.Longrun;

/// <summary>
/// A player made of seeded chance: now and then a tap on a button that can be pressed, a tap
/// anywhere, a key of the game, an answer to a dialog; and in a running night now and then a
/// shortcut to 8:00 (sometimes as the last night) or to an empty meter, so results come round.
/// </summary>
internal static class RandomPlayer
{
    private static readonly Key[] GameKeys =
    {
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Space, Key.Tab,
        Key.Q, Key.E, Key.F, Key.B, Key.Enter, Key.Escape, Key.P, Key.Left, Key.Right, Key.Up, Key.Down,
    };

    // Quitting ends the run; everything else is fair game.
    private static readonly string[] NotPressed = { MenuButtons.Quit };

    /// <summary>One frame's worth of chance; <paramref name="passOver"/> names buttons to leave alone this time.</summary>
    public static void Act(WholeGame game, Random random, Func<string, bool>? passOver = null)
    {
        if (game.Dialogs.Current is { } dialog && random.Next(30) == 0)
            game.Dialogs.Press(dialog, dialog.Buttons[random.Next(dialog.Buttons.Count)].Role);
        double roll = random.NextDouble();
        if (roll < 0.08)
        {
            var buttons = game.PressableButtons().Where(b => !NotPressed.Contains(b.Object.Name) && passOver?.Invoke(b.Object.Name) != true).ToList();
            if (buttons.Count > 0)
                game.TapAt(buttons[random.Next(buttons.Count)].Object.GetComponent<UiRect>()?.ScreenRect.Centre ?? default);
        }
        else if (roll < 0.10)
        {
            var screen = game.Runtime.Ui.ScreenSize;
            var at = new Vector2(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);
            if (!NotPressed.Contains(game.Runtime.Ui.ButtonAt(at)?.Object.Name)) game.TapAt(at);
        }
        else if (roll < 0.14)
        {
            game.Runtime.Keys.Tap(GameKeys[random.Next(GameKeys.Length)]);
        }
        Shortcut(game, random);
    }

    // A night lasts 12,000 frames and the win screen follows night 5; now and then a night is cut
    // short, or taken as the last one, so the win and lose screens come round too.
    private static void Shortcut(WholeGame game, Random random)
    {
        if (game.Scene != SceneNames.Night || game.Runtime.IsSuspended) return;
        if (Scenes.FindOfType<ControlCam>() is not { } cc || cc.nextBtn is { ActiveSelf: true } || game.Runtime.Time.Scale <= 0f) return;
        int roll = random.Next(600);
        if (roll < 3)
        {
            if (roll == 0) cc.gameMode = 5;
            cc.WinCheat();
        }
        else if (roll < 4) cc.EnergyCheat(-100);
    }
}

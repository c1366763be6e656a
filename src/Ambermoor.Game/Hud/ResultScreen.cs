namespace Ambermoor.Game.Hud;

/// <summary>
/// Sits on the win or lose screen that the night shows, and hands the result to the game state
/// manager so it records the level and shows its advert.
/// </summary>
public sealed class ResultScreen : Behaviour
{
    public bool won;

    protected override void OnEnabled()
    {
        var gm = GameManager.Instance;
        if (gm is null)
        {
            Log.Warning("No game state manager in this scene; result not recorded.");
            return;
        }
        if (won)
        {
            gm.ChangeState("Win");
            gm.Win();
        }
        else
        {
            if (gm.gameState != GameManager.GameState.Lose) gm.ChangeState("Lose");
            gm.Lose();
        }
    }
}

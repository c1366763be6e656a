namespace Ambermoor.Game.Flow;

/// <summary>Shows its object on the first start only: it hides when <see cref="key"/> is stored, and stores it once shown.</summary>
public sealed class FirstStartOnly : Behaviour
{
    public string key = "";

    protected override void SetUp()
    {
        if (Store.GetInt(key, 0) == 1) Object.SetActive(false);
        else Store.SetInt(key, 1);
    }
}

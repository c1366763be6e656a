namespace Ambermoor.Game.Flow;

/// <summary>A "next" button: opens the following scene of the build list, wrapping to the first.</summary>
public sealed class SceneSwaper : Behaviour
{
    internal int curScene;

    protected override void OnCreated() => curScene = Scenes.CurrentIndex;

    public void NextScene()
    {
        if (curScene + 1 > Scenes.Count - 1) Scenes.Load(0);
        else Scenes.Load(curScene + 1);
    }
}

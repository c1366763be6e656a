namespace Ambermoor.Game.Boot;

/// <summary>Starts the plugin with the second network's consent step, just before its first frame update.</summary>
public sealed class APManager : Behaviour
{
    protected override void SetUp() => TCPlugin.InitWithGDPR();
}

/// <summary>Starts the plain plugin, unless an <see cref="APManager"/> in the loaded scenes does it instead.</summary>
public sealed class TCManager : Behaviour
{
    protected override void SetUp()
    {
        if (Scenes.FindOfType<APManager>() is not null)
        {
            Object.Destroy();
            return;
        }
        TCPlugin.Init();
    }
}

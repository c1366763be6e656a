using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>
/// The four performers of the supper theatre and the night's fifth visitor, each a jointed figure
/// around an origin at chest height (feet at -1), facing +Z, that takes its stance and walks by itself.
/// Their meshes are made once and shared by every copy.
/// </summary>
internal static class AnimatronicLooks
{
    private static readonly Lazy<BakedFigure> HareFigure = new(() => PerformerDesigns.Hare().Bake());
    private static readonly Lazy<BakedFigure> FoxyFigure = new(() => PerformerDesigns.Foxy().Bake());
    private static readonly Lazy<BakedFigure> BearFigure = new(() => PerformerDesigns.Bear().Bake());
    private static readonly Lazy<BakedFigure> ChikenFigure = new(() => PerformerDesigns.Chiken().Bake());
    private static readonly Lazy<BakedFigure> WandererFigure = new(() => PerformerDesigns.Wanderer().Bake());

    private static BakedFigure Of(BotModel model) => model switch
    {
        BotModel.Hare => HareFigure.Value,
        BotModel.Foxy => FoxyFigure.Value,
        BotModel.Bear => BearFigure.Value,
        _ => ChikenFigure.Value,
    };

    /// <summary>The whole performer, in the stance its place gives it unless told one.</summary>
    public static SceneObject Build(Transform? parent, BotModel model, string name, Stance stance = Stance.ByPlace) =>
        Posed(Of(model), parent, name, stance, (int)model);

    /// <summary>Just the head, centred on the origin, jaw open and working, for the jumpscare view; so close to the lens the eyes need no halo.</summary>
    public static SceneObject BuildHead(Transform? parent, BotModel model, string name)
    {
        var figure = Of(model);
        var (root, joints) = figure.Build(parent, name, Bone.Head, -figure.Pivot(Bone.Head) - PerformerDesigns.HeadCentre(model), halo: false);
        Pose(root, joints, Stance.Scream, (int)model);
        return root;
    }

    /// <summary>The night's fifth visitor: a gaunt figure of grey wax in a long coat, with white pinhole eyes and too-long arms.</summary>
    public static SceneObject BuildWanderer(Transform? parent, string name) => Posed(WandererFigure.Value, parent, name, Stance.ByPlace, 5);

    private static SceneObject Posed(BakedFigure figure, Transform? parent, string name, Stance stance, int seed)
    {
        var (root, joints) = figure.Build(parent, name);
        Pose(root, joints, stance, seed);
        return root;
    }

    private static void Pose(SceneObject root, Transform?[] joints, Stance stance, int seed) =>
        root.Add<PerformerPose>(p =>
        {
            p.joints = joints;
            p.stance = stance;
            p.seed = seed;
        });
}

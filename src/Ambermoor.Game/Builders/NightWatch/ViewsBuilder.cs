using System.Numerics;

namespace Ambermoor.Game.Builders.NightWatch;

/// <summary>The night's views and their spots, in view order: the security cameras, the office, the jumpscare.</summary>
internal sealed record NightViews(List<SceneObject> Views, List<SceneObject?> Spots, SceneObject Jumpscare, List<ViewLook> Feeds);

internal static class ViewsBuilder
{
    private static readonly Colour SpotColour = Colour.Rgb(255, 236, 200);
    private static readonly BotModel[] Models = { BotModel.Hare, BotModel.Foxy, BotModel.Bear, BotModel.Chiken };

    public static NightViews Build(AudioClip? lookInSting)
    {
        var views = new List<SceneObject>();
        var spots = new List<SceneObject?>();
        var feeds = new List<ViewLook>();
        var root = new SceneObject("Views").Transform;
        var spotRoot = new SceneObject("Spots").Transform;

        foreach (var c in CameraLayout.Cameras)
        {
            var view = SecurityCamera(root, c, lookInSting);
            views.Add(view);
            // Lettered by the feed stamp, in the interface's language.
            feeds.Add(view.GetComponentInChildren<ViewLook>()!);
            spots.Add(RoomSpot(spotRoot, $"Spot {views.Count}", c));
        }

        views.Add(Lens(root, "Office View", CameraLayout.OfficeEye, CameraLayout.OfficeLookAt, 68f, ViewStyle.Plain));
        spots.Add(OfficeSpot(spotRoot));

        var jumpscare = Lens(root, "Jumpscare View", CameraLayout.JumpscareEye, CameraLayout.JumpscareEye + Vector3.UnitZ, 55f, ViewStyle.Shock);
        views.Add(jumpscare);
        spots.Add(null);

        // Only the office view shows when the night opens.
        for (int i = 0; i < views.Count; i++) views[i].SetActive(i == CameraLayout.OfficeIndex);
        return new NightViews(views, spots, jumpscare, feeds);
    }

    /// <summary>An unrotated holder at the lens position (the sight target), with the turned lens as a child.</summary>
    private static SceneObject Lens(Transform parent, string name, Vector3 eye, Vector3 lookAt, float fov, ViewStyle style)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.Position = eye;
        var lens = new SceneObject("Lens", holder.Transform);
        lens.Transform.LookAt(lookAt);
        lens.Add<Camera>(cam =>
        {
            cam.FieldOfView = fov;
            cam.NearClip = 0.05f;
            cam.FarClip = 60f;
        });
        lens.Add<ViewLook>(l => l.Style = style);
        return holder;
    }

    private static SceneObject SecurityCamera(Transform parent, CameraSpot c, AudioClip? lookInSting)
    {
        var view = Lens(parent, c.Label, c.Position, c.LookAt, 72f, ViewStyle.Footage);
        view.Add<AudioSource>(a => a.Clip = lookInSting);
        var lens = view.Transform.GetChild(0);

        // The figures appear close to the lens, staring into it.
        var figures = new SceneObject[Models.Length];
        for (int i = 0; i < Models.Length; i++)
        {
            var offset = lens.Forward * 1.7f + lens.Right * (0.45f - 0.3f * i) - Vector3.UnitY * 0.55f;
            var figure = AnimatronicLooks.Build(view.Transform, Models[i], $"{Models[i]} On Camera", Stance.Lean);
            figure.Transform.Position = c.Position + offset;
            figure.Transform.LookAt(new Vector3(c.Position.X, figure.Transform.Position.Y, c.Position.Z));
            figure.SetActive(false);
            figures[i] = figure;
        }
        view.Add<CameraBehaviour>(b =>
        {
            b.HareBot = figures[0];
            b.FoxyBot = figures[1];
            b.BearBot = figures[2];
            b.ChikenBot = figures[3];
        });

        // While this view is shown, a performer inside its room is held by the camera.
        Shapes.Volume(view.Transform, "Camera Volume", Tags.Camera, c.Room.Area.Centre(1.2f), c.Room.Area.Size(2.4f));
        return view;
    }

    private static SceneObject SpotLight(Transform parent, string name, Vector3 position, float range)
    {
        var spot = new SceneObject(name, parent, active: false);
        spot.Transform.Position = position;
        spot.Add<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Colour = SpotColour;
            l.Intensity = 1.6f;
            l.Range = range;
        });
        return spot;
    }

    private static SceneObject RoomSpot(Transform parent, string name, CameraSpot c)
    {
        var a = c.Room.Area;
        var spot = SpotLight(parent, name, a.Centre(FloorPlan.Height - 0.4f), MathF.Max(a.MaxX - a.MinX, a.MaxZ - a.MinZ) * 1.1f);
        Shapes.Volume(spot.Transform, "Light Volume", Tags.Light, a.Centre(1.2f), a.Size(2.4f));
        return spot;
    }

    /// <summary>
    /// The office spot lights both doorways and the hall ends in front of them, but sends back only
    /// what stands in a doorway itself: what waits further up a hall is sent back by the hall's own light.
    /// </summary>
    /// <summary>How far up each hall (its z) the office light's push reaches: the doorway and the step before it.</summary>
    private const float DoorwayLightReach = -24.0f;

    private static SceneObject OfficeSpot(Transform parent)
    {
        var spot = SpotLight(parent, "Office Spot", new Vector3(0, 2.9f, -25.6f), 7f);
        foreach (var hall in new[] { FloorPlan.WestHall, FloorPlan.EastHall })
        {
            var end = new Area(hall.Area.MinX, hall.Area.MaxX, -25.4f, DoorwayLightReach);
            Shapes.Volume(spot.Transform, "Light Volume", Tags.Light, end.Centre(1.2f), end.Size(2.4f));
        }
        return spot;
    }
}

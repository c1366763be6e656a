using System.Numerics;

namespace Ambermoor.Game.NightWatch;

/// <summary>What ended a lost night.</summary>
public enum LossKind { Performer, Power, Wanderer }

/// <summary>An office door, as the guard faces them from the desk.</summary>
public enum OfficeDoor { None, Left, Right }

/// <summary>
/// What ended a lost night, written where it happened (the office trigger, the empty meter, the
/// wanderer's strike) so the lose screen can name it: who, by which door, and the night's step then.
/// </summary>
public readonly record struct NightLoss(LossKind Kind, BotModel? Model, OfficeDoor Door, int Timer)
{
    /// <summary>The night lost, stamped by the controller (its own number turns into the attack state).</summary>
    public int Night { get; init; }

    /// <summary>The engine frame it was lost in, stamped by the controller, so a look back knows where to end.</summary>
    public int Frame { get; init; }

    public static NightLoss Performer(BotModel model, Vector3 at, int timer) => new(LossKind.Performer, model, DoorNearest(at), timer);

    public static NightLoss Power(int timer) => new(LossKind.Power, null, OfficeDoor.None, timer);

    public static NightLoss Wanderer(Vector3 at, int timer) => new(LossKind.Wanderer, null, DoorNearest(at), timer);

    /// <summary>The doorway nearer to <paramref name="at"/>: the left one lies on the west (+X) side.</summary>
    public static OfficeDoor DoorNearest(Vector3 at)
    {
        float left = MathF.Abs(at.X - (FloorPlan.LeftDoorway.MinX + FloorPlan.LeftDoorway.MaxX) / 2);
        float right = MathF.Abs(at.X - (FloorPlan.RightDoorway.MinX + FloorPlan.RightDoorway.MaxX) / 2);
        return left <= right ? OfficeDoor.Left : OfficeDoor.Right;
    }
}

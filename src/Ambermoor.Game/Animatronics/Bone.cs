namespace Ambermoor.Game.Animatronics;

/// <summary>The joints of a performer's frame, each a pivot its limb turns about.</summary>
public enum Bone
{
    Pelvis,
    Torso,
    Head,
    Jaw,
    LeftUpperArm,
    LeftForearm,
    RightUpperArm,
    RightForearm,
    LeftThigh,
    LeftShin,
    RightThigh,
    RightShin,
    Tail,
}

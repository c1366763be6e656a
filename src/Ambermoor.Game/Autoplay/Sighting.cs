using System.Numerics;

namespace Ambermoor.Game.Autoplay;

/// <summary>Something a guard can make out in the picture on screen, and where it stands.</summary>
public readonly record struct Sighting(SceneObject Figure, Vector3 Position, bool CloseUp);

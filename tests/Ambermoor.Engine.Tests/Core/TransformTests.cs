/*
 * Builds small parent chains, reads a descendant's world state so that it is cached, changes
 * something higher up and reads the descendant again. The first test does this for the pose, once
 * per kind of change, the second for the active flag. Without the early read a stale cache would
 * go unnoticed, because the value would first be worked out after the change.
 */
using System.Numerics;

namespace Ambermoor.Engine.Tests.Core;

/// <summary>World matrices and active flags are cached; a change anywhere above must reach every descendant.</summary>
public sealed class TransformTests
{
    public enum Change { Position, Rotation, Scale, Reparent }

    [Theory]
    [InlineData(Change.Position)]
    [InlineData(Change.Rotation)]
    [InlineData(Change.Scale)]
    [InlineData(Change.Reparent)]
    public void AGrandchild_ReadBeforeAChangeAbove_FollowsIt(Change change)
    {
        new HeadlessHost();
        var root = new SceneObject("Root");
        var other = new SceneObject("Other");
        other.Transform.Position = new Vector3(0f, 10f, 0f);
        var middle = new SceneObject("Middle", root.Transform);
        var leaf = new SceneObject("Leaf", middle.Transform);
        leaf.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // Read once, so the old world values are cached.
        Assert.Equal(new Vector3(1f, 0f, 0f), leaf.Transform.Position);

        // The cases touch only an ancestor, not the leaf itself. For Reparent, keepWorld: false
        // keeps middle's local offset of zero, so middle lands on Other at (0, 10, 0) and the leaf
        // at (1, 10, 0).
        switch (change)
        {
            case Change.Position: root.Transform.Position = new Vector3(0f, 0f, 5f); break;
            case Change.Rotation: root.Transform.LocalEuler = new Vector3(0f, 90f, 0f); break;
            case Change.Scale: root.Transform.LocalScale = new Vector3(3f); break;
            case Change.Reparent: middle.Transform.SetParent(other.Transform, keepWorld: false); break;
        }

        // The rotated point is worked out from the root's own Rotation, so the test does not fix
        // which way a 90 degree turn goes, only that the leaf follows it.
        var expected = change switch
        {
            Change.Position => new Vector3(1f, 0f, 5f),
            Change.Rotation => Vector3.Transform(new Vector3(1f, 0f, 0f), root.Transform.Rotation),
            Change.Scale => new Vector3(3f, 0f, 0f),
            _ => new Vector3(1f, 10f, 0f),
        };
        Assert.True(Vector3.Distance(expected, leaf.Transform.Position) < 1e-5f, $"leaf at {leaf.Transform.Position}, expected {expected}");
        Assert.True(Vector3.Distance(expected, leaf.Transform.LocalToWorld.Translation) < 1e-5f);
        if (change == Change.Scale) Assert.Equal(new Vector3(3f), leaf.Transform.LossyScale);
        if (change == Change.Rotation) Assert.Equal(root.Transform.Rotation, leaf.Transform.Rotation);
    }

    [Fact]
    public void AnObject_MovedUnderAnInactiveParent_IsInactive_AndActiveAgainWhenMovedOut()
    {
        new HeadlessHost();
        var off = new SceneObject("Off", active: false);
        var grand = new SceneObject("Grand");
        var child = new SceneObject("Child", grand.Transform);
        Assert.True(child.ActiveInHierarchy);

        // Only the grandparent moves. The child's own flag is not touched, so the new answer has
        // to come from the chain of parents.
        grand.Transform.SetParent(off.Transform);
        Assert.False(child.ActiveInHierarchy);

        grand.Transform.SetParent(null);
        Assert.True(child.ActiveInHierarchy);
    }
}

/*
 * Checks the transform hierarchy with worked poses: conversion between local and world space,
 * changing parents, looking at a target and the order of siblings. Each test creates a host first,
 * whose runtime becomes the current one for the scene objects made after it.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Testing;

namespace Hauler.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotations leave small rounding errors that exact equality would
    /// reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_their_parent_and_points_convert_both_ways()
    {
        HeadlessHost.Create();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        // The child's (0, 0, 1) is scaled to (0, 0, 2), turned by 90° from +Z to +X and moved by
        // 10, which gives 12 on X.
        Near(new Vector3(12f, 0f, 0f), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(-Vector3.UnitZ, child.Transform.Right);
        Near(new Vector3(0f, 0f, 1f), parent.Transform.InverseTransformPoint(new Vector3(12f, 0f, 0f)));
        // A direction ignores the parent's scale: the result keeps length 1, where a scaled
        // conversion would give 0.5.
        Near(Vector3.UnitZ, parent.Transform.InverseTransformDirection(Vector3.UnitX));
        // Scaling gives (0, 4, -8), and the turn takes -8 on Z to -8 on X.
        Near(new Vector3(-8f, 4f, 0f), parent.Transform.TransformPoint(new Vector3(0f, 2f, -4f)) - parent.Transform.Position);
    }

    [Fact]
    public void Setting_a_parent_keeps_the_world_pose_or_the_local_one_as_asked()
    {
        HeadlessHost.Create();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var kept = new SceneObject("kept");
        kept.Transform.Position = new Vector3(1f, 2f, 3f);
        var moved = new SceneObject("moved");
        moved.Transform.Position = new Vector3(1f, 2f, 3f);

        // The world pose is kept unless the caller asks otherwise.
        kept.Transform.SetParent(parent.Transform);
        moved.Transform.SetParent(parent.Transform, keepWorldPose: false);

        Near(new Vector3(1f, 2f, 3f), kept.Transform.Position);
        Assert.Equal(0f, kept.Transform.EulerAngles.Y, 0.01f);
        // The old position now counts as local: the half turn makes (1, 2, 3) into (-1, 2, -3),
        // and the parent adds 5 on X.
        Near(new Vector3(4f, 2f, -3f), moved.Transform.Position);
        Assert.Equal(2, parent.Transform.ChildCount);
        // The parent can't go under its own child, as that would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(kept.Transform));
    }

    [Fact]
    public void Look_at_turns_forward_toward_the_target_and_sibling_order_can_be_changed()
    {
        HeadlessHost.Create();
        var root = new SceneObject("root");
        var eye = new SceneObject("eye", root);
        var second = new SceneObject("second", root);
        eye.Transform.Position = new Vector3(0f, 0f, 0f);

        eye.Transform.LookAt(new Vector3(-3f, 0f, 0f));
        second.Transform.SiblingIndex = 0;

        Near(-Vector3.UnitX, eye.Transform.Forward);
        // The yaw is read back as 270, not -90.
        Assert.Equal(270f, eye.Transform.EulerAngles.Y, 0.01f);
        Assert.Same(second.Transform, root.Transform.GetChild(0));
        Assert.Equal(1, eye.Transform.SiblingIndex);
    }
}

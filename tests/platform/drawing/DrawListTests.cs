/*
 * Checks which meshes a draw list gathers for each camera. Collect rebuilds the views from the
 * cameras and drawables of the current scene, and a sight group lets a camera pass over the meshes
 * beneath it when its sphere is out of view. The tests change the scene between calls to Collect,
 * so that an answer kept from the earlier call would show.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

public sealed class DrawListTests : Sandbox
{
    [Fact]
    public void WhatIsOutOfSightIsNotDrawnUntilItLeavesItsGroup()
    {
        // The camera stands at the origin and looks along positive Z, so a group at -20 is behind
        // it.
        Node().Add(new Camera());
        var behind = Scenes.Active.Add("Behind", new Vector3(0, 0, -20));
        behind.Add(new SightGroup { Radius = 2 });
        var mesh = new Mesh(() => Meshes.Sphere(1, 8));
        var ball = behind.AddChild("Ball");
        ball.Add(new MeshView(mesh, new Material()));
        var list = new DrawList();

        list.Collect();
        Assert.Empty(list.Views.Single().Meshes);

        // The new parent has no sight group, so the ball must stop being ruled by the answer given
        // for its old one.
        Scenes.Active.Add("Ahead", new Vector3(0, 0, 20)).AddChild(ball);
        list.Collect();
        Assert.Single(list.Views.Single().Meshes);
    }

    [Fact]
    public void EachCameraIsToldWhetherItSeesAGroupAndAGroupThatMovedIsLookedForAgain()
    {
        var ahead = Node("Ahead").Add(new Camera());
        var behind = Node("Behind");
        behind.LocalAngles = new(0, 180, 0);
        // Order settles the order of the views: the camera looking ahead comes first and the one
        // turned round second, hence 2 and 0 below.
        behind.Add(new Camera { Order = 1 });
        var group = Scenes.Active.Add("Group", new Vector3(0, 0, 20));
        group.Add(new SightGroup { Radius = 2 });
        var mesh = new Mesh(() => Meshes.Sphere(1, 8));
        group.AddChild("Ball").Add(new MeshView(mesh, new Material()));
        group.AddChild("Another").Add(new MeshView(mesh, new Material()));
        var list = new DrawList();

        list.Collect();
        Assert.Equal([2, 0], list.Views.Select(view => view.Meshes.Count));

        // The camera left looking is the one that last asked about the group.
        ahead.Enabled = false;
        list.Collect();
        Assert.Empty(list.Views.Single().Meshes);
        // The remaining camera has just found the group out of sight; moving it behind the origin
        // must make that camera ask again.
        group.Position = new(0, 0, -20);
        list.Collect();
        Assert.Equal(2, list.Views.Single().Meshes.Count);
    }

    [Fact]
    public void ACameraThatIsGoneIsNotKeptAliveByTheList()
    {
        Node().Add(new Camera());
        var list = new DrawList();
        var gone = ShowThroughACameraAndDestroyIt(list);

        // This second collect is what has to drop the view of the destroyed camera, before the
        // garbage collector is asked whether something still holds it.
        list.Collect();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Single(list.Views);
        Assert.False(gone.TryGetTarget(out _));
    }

    /// <summary>
    /// Kept apart from the test so that no local or temporary of the caller's frame refers to the
    /// camera when the garbage is collected. The step lets the destruction take effect.
    /// </summary>
    private WeakReference<Camera> ShowThroughACameraAndDestroyIt(DrawList list)
    {
        var camera = Node("Second").Add(new Camera { Order = 1 });
        list.Collect();
        Assert.Equal(2, list.Views.Count);
        camera.Node.Destroy();
        Step();
        return new(camera);
    }
}

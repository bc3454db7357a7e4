using Truffeline.Platform.Modelling;

namespace Truffeline.Tests;

public sealed class DrawListTests : Sandbox
{
    [Fact]
    public void WhatIsOutOfSightIsNotDrawnUntilItLeavesItsGroup()
    {
        Node().Add(new Camera());
        var behind = Scenes.Active.Add("Behind", new Vector3(0, 0, -20));
        behind.Add(new SightGroup { Radius = 2 });
        var mesh = new Mesh(() => Meshes.Sphere(1, 8));
        var ball = behind.AddChild("Ball");
        ball.Add(new MeshView(mesh, new Material()));
        var list = new DrawList();

        list.Collect();
        Assert.Empty(list.Views.Single().Meshes);

        Scenes.Active.Add("Ahead", new Vector3(0, 0, 20)).AddChild(ball);
        list.Collect();
        Assert.Single(list.Views.Single().Meshes);
    }

    [Fact]
    public void ACameraThatIsGoneIsNotKeptAliveByTheList()
    {
        Node().Add(new Camera());
        var list = new DrawList();
        var gone = ShowThroughACameraAndDestroyIt(list);

        list.Collect();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Single(list.Views);
        Assert.False(gone.TryGetTarget(out _));
    }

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

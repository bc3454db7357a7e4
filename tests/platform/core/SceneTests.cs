/*
 * Checks when scenes change and what survives it. Scenes are defined as recipes by name, a load is
 * merely asked for, and a later Step carries it out and raises the events. The base sandbox is
 * made anew for each test, so definitions start empty.
 */
namespace Truffeline.Tests;

public sealed class SceneTests : Sandbox
{
    [Fact]
    public void ScenesChangeAfterTheCallerReturnsAndLastingNodesOutliveThem()
    {
        List<string> events = [];
        Scenes.Loaded += (scene, mode) => events.Add($"+{scene.Name}:{mode}");
        Scenes.Unloaded += scene => events.Add($"-{scene.Name}");
        Scenes.Define("Main", scene => scene.Add("Table"));
        Scenes.Define("Overlay", scene => scene.Add("Sign"));
        var lasting = Node();
        lasting.OutliveScenes();

        Scenes.Load("Main");
        Scenes.Load("Overlay", SceneMode.Additive);
        // Nothing has been loaded yet: both requests wait for the step, which then serves them in
        // the order they were made.
        Assert.Empty(events);
        Step();
        var table = Scenes.Active.Roots.Single();
        Scenes.Reload();
        Step();

        // Reloading also drops the additive scene, and unloads it before Main; the old table dies
        // with its scene.
        Assert.Equal("+Main:Single +Overlay:Additive -Overlay -Main +Main:Single", string.Join(' ', events));
        Assert.Equal(("Table", false, true), (table.Name, table.IsAlive, lasting.IsRunning));
    }

    [Fact]
    public void ACreateHookFindsLaterNodesOfItsSceneButNotInactiveOnes()
    {
        var seeker = new Seeker();
        Scenes.Define("Main", scene =>
        {
            scene.Add("Seeker").Add(seeker);
            scene.Add(new Node("Hidden") { Active = false }).Add(new MeshView());
            scene.Add("Shown").Add(new MeshView());
        });
        Scenes.Load("Main");
        Step();
        // Shown was added after the seeker, so the create hook must wait until the recipe has run
        // through; Hidden comes earlier but is inactive and skipped.
        Assert.Equal("Shown", seeker.Found?.Node.Name);
    }

    [Fact]
    public void ABackgroundLoadHoldsUntilItMayActivate()
    {
        Scenes.Define("Main", _ => { });
        var load = Scenes.LoadInBackground("Main");
        load.MayActivate = false;
        // Thirty frames would be ample to finish, yet progress stays at 0.9 until activation is
        // allowed.
        Step(30);
        Assert.Equal((0.9f, false), (load.Progress, Scenes.IsLoaded("Main")));

        load.MayActivate = true;
        Step();
        Assert.Equal((true, "Main"), (load.IsDone, Scenes.Active.Name));
    }

    internal sealed class Seeker : Behaviour
    {
        public Drawable? Found { get; private set; }

        protected override void OnCreate() => Found = Scenes.Find<Drawable>();
    }
}

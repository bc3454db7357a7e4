/*
 * Checks the two kinds of singleton: settings objects, which come from a shipped asset or from
 * their defaults, and behaviours, which live on a node of the scene. Restart begins a new run, and
 * loading a scene removes the nodes of the last one; after either, Instance must give a new
 * object.
 */
using DavodEdiraz;

namespace Truffeline.Tests;

public sealed class SingletonTests : Sandbox
{
    [Fact]
    public void AManagerRunsOnItsDefaultsWhenNoAssetOfItsTypeShips()
    {
        // The path is taken by an asset of another type, which must not count as the Shop.
        Assets.Register("Settings/Shop", () => "something else");

        Assert.False(Shop.Exists());
        Assert.Equal((5, "Shop"), (Shop.Instance.price, Shop.Instance.Name));
    }

    [Fact]
    public void AShippedManagerIsInitialisedByItsFirstUseAndOncePerRun()
    {
        Shop.Ship(() => new Shop { price = 9 });
        Assert.True(Shop.Exists());
        // Load only fetches the asset; Instance is what calls Init.
        Assert.False(Shop.Load().IsInitialized);

        var shop = Shop.Instance;

        Assert.Same(shop, Shop.Instance);
        Assert.Equal(9, shop.price);
        // One entry means that Init ran once, and that asking for Instance inside it gave this
        // same object.
        Assert.Equal([shop], shop.SeenDuringInit);
        Restart();
        Assert.NotSame(shop, Shop.Instance);
    }

    [Fact]
    public void ASingletonBehaviourIsMadeOnceAndAgainAfterItsSceneHasGone()
    {
        Assert.False(Till.IsInstantiated());
        var first = Till.Instance;
        Assert.Same(first, Till.Instance);
        Assert.Equal(["Create singleton object: Till"], Logged(LogLevel.Info));

        Scenes.Define("Next", _ => { });
        Scenes.Load("Next");
        Step();

        Assert.False(Till.IsInstantiated());
        Assert.NotSame(first, Till.Instance);
        Assert.True(Till.Instance.IsAwake);
    }

    [Fact]
    public void ASecondSingletonBehaviourRemovesItselfAndLeavesItsNode()
    {
        var (first, second) = (Node().Add(new Till()), Node().Add(new Till()));
        Step();

        Assert.Same(first, Till.Instance);
        // Only the surplus behaviour goes; its node may carry others and stays alive.
        Assert.Equal((false, false, true), (second.IsAwake, second.IsAlive, second.Node.IsAlive));
    }

    [Fact]
    public void ASingletonBehaviourThatCannotBeMadeIsReported()
    {
        Assert.Null(Broken.CreateInstance());
        ExpectError("Can't create singleton object: Broken");
        // The constructor threw, and the node meant for the behaviour must not be left behind.
        Assert.Empty(Scenes.Active.Roots);
    }

    private sealed class Shop : SettingsObject<Shop>
    {
        public int price = 5;

        public List<Shop> SeenDuringInit { get; } = [];

        public override void Init()
        {
            IsInitialized = true;
            SeenDuringInit.Add(Instance);
        }
    }

    internal sealed class Till : SingletonBehaviour<Till>
    {
        public bool IsAwake { get; private set; }

        /// <summary>
        /// True only if Instance already returns this object while it awakes.
        /// </summary>
        protected override void AwakeValidly() => IsAwake = Instance == this;
    }

    internal sealed class Broken : SingletonBehaviour<Broken>
    {
        public Broken() => throw new InvalidOperationException();
    }
}

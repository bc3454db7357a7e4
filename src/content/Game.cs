using DavodEdiraz;

namespace Truffeline.Content;

public static class Game
{
    /// <summary>The scenes that are left between one stage and the next, where a pause goes unseen.</summary>
    public static IReadOnlySet<string> ScenesLeftBetweenStages { get; } =
        new HashSet<string> { SceneNames.Main, SceneNames.Showcase };

    /// <summary>
    /// Sets the spare cores to what the first screens need and is slow to make, then to the rest with
    /// <see cref="PrepareSound"/>. It needs no runtime.
    /// </summary>
    public static void Prepare()
    {
        Art.Assortment.Prepare();
        Font.Heading.Prepare();
        Groundwork.Begin(() =>
        {
            foreach (var model in DipModels.Items.Select(DipModels.Of))
            {
                model.Bare.Prepare();
                model.Coat.Prepare();
                model.Covered.Prepare();
            }

            foreach (var model in VipModels.Items.Select(VipModels.Of))
            {
                model.Whole.Prepare();
            }
        });
    }

    /// <summary>
    /// Sets a spare core to what the first picture of a shelf would otherwise wait for, and answers the portraits under
    /// its cases, which that is. It needs no runtime.
    /// </summary>
    public static IReadOnlyList<Texture> PrepareShelf() => Shelf.Prepare();

    /// <summary>
    /// Sets a spare core to the music that the stages play. The first screens do without it, and made while the window
    /// opens, its memory would slow the opening.
    /// </summary>
    public static void PrepareSound() => Groundwork.Begin(() => _ = Sounds.MusicBox.Samples);

    /// <summary>Launches the game on a new runtime. Its first scene shows after the next frame.</summary>
    public static void Start(Runtime runtime)
    {
        Install(runtime);
        Launch(runtime);
    }

    /// <summary>Starts the framework and the first scene of a game that has been installed.</summary>
    public static void Launch(Runtime runtime) => runtime.Run(() =>
    {
        RuntimeInitializer.InitializeBeforeSceneLoad();
        ModelManager.ReadStoredAhead();
        Scenes.Load(SceneNames.Loading);
    });

    /// <summary>Gives a new runtime the game's settings and scenes, without starting anything.</summary>
    public static void Install(Runtime runtime) => runtime.Run(() =>
    {
        ShippedSettings.Register();
        Scenes.Define(SceneNames.Loading, LoadingScene.Build);
        Scenes.Define(SceneNames.Main, MainScene.Build);
        Scenes.Define(SceneNames.Showcase, ShowcaseScene.Build);
        Scenes.Define(SceneNames.Store, StoreScene.Build);
        Scenes.Define(SceneNames.ItemList, ItemListScene.Build);
    });
}

namespace Truffeline.Content;

/// <summary>The first scene: it sets flags and ads up behind the title card, then gives way to the main scene.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { IsMain = true, Background = Palette.Blush });

        var loaders = scene.Add("Loaders");
        loaders.Add(new AppSettings());
        loaders.Add(new MyABTestLoader { defaultValues = FlagDefaults() });
        loaders.Add(AdSettings.NewLoader());

        var card = TitleCard.Add(scene.Add("Interface"), out var progress);
        loaders.Add(new Loading { loadUI = card, slider = progress });
    }

    private static MyABTestManager.BoolTable FlagDefaults() => new()
    {
        { "is_ad_new_type", true },
        { "use_pre_ads_dialog", false },
        { "is_stage_1106", true },
        { "is_stage_D1", true },
        { "is_many_vip", false },
        { "is_enable_interior", true },
    };
}

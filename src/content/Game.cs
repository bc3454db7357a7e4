namespace Truffeline.Content;

public static class Game
{
    /// <summary>Gives a new runtime the game's scenes and asks for the first. It shows after the next frame.</summary>
    public static void Start(Runtime runtime) => runtime.Run(() =>
    {
        ShippedSettings.Register();
        Scenes.Define(SceneNames.Main, MainScene.Build);
        Scenes.Define(TrayScene.Name, TrayScene.Build);
        Scenes.Load(TrayScene.Name);
    });
}

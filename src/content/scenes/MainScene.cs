/*
 * Assembles the making scene in the order its parts depend on each other: camera, stage holder and
 * managers, then the kitchen, the sample studio and the interface. The studio's picture goes to
 * the HUD, and the three visible roots go to SubSceneManager last, once they exist.
 */
using Kestrow;

namespace Truffeline.Content;

/// <summary>The making scene: the managers, the kitchen and its interface. A stage is put under "Stages".</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { IsMain = true, Background = Palette.Blush }).Node.TakePose(OpeningView());

        var stages = scene.Add("Stages");
        stages.Add(new MyStageManager { newChocoStageData = StageTables.Shipped, orderType = StageTables.OrderType });

        var managers = scene.Add("Managers");
        // The generator in the initialiser is created and added before the ModelManager itself.
        // modelMaxNum gets one entry per campaign case, in campaign order.
        managers.Add(new ModelManager
        {
            generator = managers.Add(new ModelGenerator { sauceBases = Confections.Sauces }),
            objectBaseTable = Confections.Parts,
            modelMaxNum = [.. Campaign.Cases.Select(plan => plan.Slots.Count)],
        });
        managers.Add(Ownership.SkinManager());
        var sound = AddSound(managers);
        var game = managers.Add(
            new MyGameManager { stages = stages, soundManager = sound, IsDebug = Runtime.Current.Build.Development });
        // The sound and game managers refer to each other, so this link can only be set once both
        // are made.
        sound.gameManager = game;

        var kitchen = scene.Add(Kitchen.Build());
        var sample = scene.Add(SampleStudio.Build(out var samplePicture));
        var hud = scene.Add("Interface");
        // Hud.Add is an argument here, so it runs before the debug panel is added.
        DebugPanel.AddToMain(hud, Hud.Add(hud, game, samplePicture), kitchen);
        managers.Add(new SubSceneManager { SceneObject = [kitchen, sample, hud] });
    }

    /// <summary>From here the camera swoops down on the first station.</summary>
    private static Node OpeningView() => new Node().AddViewpoint(Stations.Dig, width: 11, pitch: 40).Node;

    /// <summary>
    /// Copies the pose alone; the viewpoint's node and its disabled camera stay out of the scene.
    /// </summary>
    private static void TakePose(this Node node, Node other) => (node.Position, node.Angles) = (other.Position, other.Angles);

    private static SoundManager AddSound(Node managers)
    {
        var sounds = managers.AddChild("Sounds");
        sounds.AddChild(nameof(SoundEffects.ButtonTap)).Add(new Speaker { Sound = Sounds.ButtonTap });
        return managers.Add(new SoundManager { sounds = sounds });
    }
}

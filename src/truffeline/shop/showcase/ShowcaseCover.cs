/// <summary>Puts the showcase out of sight and out of reach for as long as its own scene lies over it.</summary>
public sealed class ShowcaseCover : Behaviour
{
    private List<Node> hidden = [];

    protected override void OnCreate()
    {
        var showcase = Scenes.All.Where(scene => scene.Name == SceneNames.Showcase);
        hidden = [.. showcase.SelectMany(scene => scene.Roots).Where(root => root.Active)];
        hidden.ForEach(root => root.Active = false);
    }

    protected override void OnDestroy()
    {
        foreach (var root in hidden.Where(root => root.IsAlive))
        {
            root.Active = true;
        }
    }
}

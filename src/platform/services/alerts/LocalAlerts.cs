namespace Truffeline.Platform.Services;

/// <summary>Shows an <see cref="AlertBox"/> in the window. Without a template for one it refuses every alert.</summary>
public sealed class LocalAlerts : IAlerts
{
    private AlertBox? box;

    public bool TryShow(string title, string message, IReadOnlyList<string> buttons, Action<int> pressed)
    {
        if (box is not null || Assets.Load<Template>(AlertBox.TemplatePath) is not { } template)
        {
            return false;
        }

        box = template.Spawn().Get<AlertBox>();
        box.Node.OutliveScenes();
        box.Show(title, message, buttons.Count > 0 ? buttons : ["OK"], index =>
        {
            box = null;
            pressed(index);
        });
        return true;
    }
}

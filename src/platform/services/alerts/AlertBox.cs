namespace Truffeline.Platform.Services;

/// <summary>The root of one in-window alert. It destroys itself when a button is pressed.</summary>
public sealed class AlertBox : Behaviour
{
    public const string TemplatePath = "Alert";

    public required Label Title { get; init; }

    public required Label Message { get; init; }

    /// <summary>Three buttons, each with a label below it.</summary>
    public required IReadOnlyList<Button> Buttons { get; init; }

    internal void Show(string title, string message, IReadOnlyList<string> captions, Action<int> pressed)
    {
        (Title.Text, Message.Text) = (title, message);
        Message.Node.Active = message.Length > 0;
        foreach (var (index, button) in Buttons.Index())
        {
            button.Node.FindBelow<Label>()!.Text = captions.ElementAtOrDefault(index) ?? "";
            button.Node.Active = index < captions.Count;
            button.Clicked += () =>
            {
                // A second finger lifted in the same frame must find nothing to press.
                Node.Active = false;
                Node.Destroy();
                pressed(index);
            };
        }
    }
}

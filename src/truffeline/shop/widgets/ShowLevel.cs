using Kestrow;

/// <summary>Writes the number of the stage being played on its node's label.</summary>
public sealed class ShowLevel : Behaviour
{
    public string levelText = "Level  ";

    protected override void OnStart() => Node.Get<Label>().Text = $"{levelText}{UserData.Instance.ClearCount + 1}";
}

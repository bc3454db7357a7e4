using System.Globalization;
using Kestrow;

/// <summary>For a button that grants every item.</summary>
public sealed class GetAllSkinButton : Behaviour
{
    public void GetAllSkin() => MySkinManager.Instance.GetAllSkin();
}

/// <summary>Jumps to the level that is typed into its node's field.</summary>
public sealed class ChangeStage : Behaviour
{
    private TextField input = null!;

    public void Change()
    {
        if (int.TryParse(input.Text, CultureInfo.InvariantCulture, out var level))
        {
            UserData.Instance.CurrentLevel = level;
            Scenes.Reload();
        }
    }

    protected override void OnStart() => input = Node.Get<TextField>();
}

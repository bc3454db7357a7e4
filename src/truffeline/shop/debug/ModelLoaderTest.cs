/// <summary>Builds the stored confection of a case's slot under its node.</summary>
public sealed class ModelLoaderTest : Behaviour
{
    public int setNum;
    public int index;
    public Model? model;

    protected override void OnStart()
    {
        ModelManager.Instance.GetModel(Node, setNum, index, isEnableStick: true);
        model = ModelManager.Instance.GetRawModel(setNum, index);
    }
}

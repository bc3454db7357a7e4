/// <summary>Opens a record for the first case's next slot, for a scene that plays a stage without the showcase.</summary>
public sealed class RecordStarter : Behaviour
{
    protected override void OnCreate() => ModelManager.Instance.StartRecord(0, ModelManager.NextSlot);
}

/// <summary>Opens a record for the first case's next free slot as soon as it is made, for a scene that plays without the showcase.</summary>
public sealed class RecordStarter : Behaviour
{
    protected override void OnCreate() => ModelManager.Instance.StartRecord(0, ModelManager.NextSlot);
}

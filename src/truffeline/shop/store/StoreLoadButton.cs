/// <summary>For a button that enters the store.</summary>
public sealed class StoreLoadButton : Behaviour
{
    public void Push() => StoreLoader.Instance.Load();
}

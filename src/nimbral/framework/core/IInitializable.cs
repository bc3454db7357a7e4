namespace DavodEdiraz;

public interface IInitializable
{
    bool IsInitialized { get; }

    void Init();
}

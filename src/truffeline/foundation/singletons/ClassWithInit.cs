namespace Kestrow;

/// <summary>An object whose set-up runs once, when it is first needed.</summary>
public class ClassWithInit
{
    private bool _isInitialized;

    public void InitIfNeeded()
    {
        if (!_isInitialized)
        {
            Init();
            _isInitialized = true;
        }
    }

    protected virtual void Init()
    {
    }
}

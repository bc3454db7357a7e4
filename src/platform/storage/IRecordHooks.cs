namespace Truffeline.Platform;

/// <summary>For a record whose stored fields are not the form it works with.</summary>
public interface IRecordHooks
{
    void BeforeWrite();

    void AfterRead();
}

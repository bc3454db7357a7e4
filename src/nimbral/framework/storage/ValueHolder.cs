namespace DavodEdiraz.Storages;

/// <summary>A single value as a record.</summary>
[RecordType]
public class ValueHolder<T>(T? value = default)
{
    public T? value = value;
}

namespace DavodEdiraz.Storages;

/// <summary>An object that keeps itself in the default storage. All subclasses share one file, named after this class.</summary>
public abstract class StorageableObject
{
    public void Save() => ObjectStorage.Default.Save(this);

    public void Load() => ObjectStorage.Default.Overwrite(this);
}

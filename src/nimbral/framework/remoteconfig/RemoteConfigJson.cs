namespace DavodEdiraz.RemoteConfig;

/// <summary>The base of records that are read from a remote JSON text.</summary>
public class RemoteConfigJson
{
    /// <summary>The text this record was read from.</summary>
    public string Json { get; set; } = "";

    public string ConfigKey { get; set; } = "";
}

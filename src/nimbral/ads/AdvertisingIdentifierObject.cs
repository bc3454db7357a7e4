namespace DavodEdiraz.Ads;

/// <summary>Fetches the device's advertising identifier, and receives it when a native plug-in does.</summary>
public sealed class AdvertisingIdentifierObject : SingletonBehaviour<AdvertisingIdentifierObject>
{
    public const string ObjectName = "AdvertisingIdentifierObject";

    public Action<string>? onGotId;

    /// <summary>The plug-in's entry. There is none here, so the answer is empty.</summary>
    public static void _GetAdvertisingIdentifier(string objectName, string callbackName) => Instance.OnRecievePluginCallback("");

    public void GetAdvertisingIdentifier(Action<string> onGotId) =>
        Runtime.Current.Services.AdvertisingId.Request(answer => onGotId(answer.Id));

    public void OnRecievePluginCallback(string message)
    {
        Log.Info("AdIdObject.OnRecievePluginCallback: " + message);
        onGotId?.Invoke(message);
    }

    protected override void AwakeValidly() => Node.Name = ObjectName;
}

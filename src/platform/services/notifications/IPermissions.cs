namespace Truffeline.Platform.Services;

/// <summary>Asks the player for a permission of the system.</summary>
public interface IPermissions
{
    void Request(string permission, Action<PermissionAnswer> answered);
}

public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedAndDontAskAgain,
}

namespace Truffeline.Platform.Services;

/// <summary>Grants every permission, unless it is told to fail.</summary>
public sealed class LocalPermissions : StandIn, IPermissions
{
    public void Request(string permission, Action<PermissionAnswer> answered) =>
        Answer(isGranted => answered(isGranted ? PermissionAnswer.Granted : PermissionAnswer.Denied));
}

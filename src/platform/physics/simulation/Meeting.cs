namespace Truffeline.Platform;

/// <summary>What two colliders have to tell the behaviours around them.</summary>
internal enum Meeting
{
    TriggerBegin,
    TriggerStay,
    TriggerEnd,
    ContactBegin,
}

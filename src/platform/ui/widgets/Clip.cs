namespace Truffeline.Platform;

/// <summary>Hides whatever part of its subtree lies outside its rectangle, from the eye and from touches.</summary>
public sealed class Clip : UiBehaviour;

namespace Truffeline.Platform.Services;

/// <summary>Hands an address to whichever application deals with its kind.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

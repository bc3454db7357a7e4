namespace Truffeline.Platform;

/// <summary>What a <see cref="Camera"/> that targets it sees. Only the renderer holds its pixels.</summary>
public sealed class CameraTexture(int width, int height) : Texture(width, height);

namespace Truffeline.Desktop;

/// <summary>The directions towards the lights. They turn with the camera, so every scene is lit from its upper left.</summary>
/// <param name="ToKey">Towards the light that shades and casts shadows.</param>
/// <param name="ToKeyGlint">Towards that light as a glossy surface reflects it.</param>
/// <param name="ToRimGlint">Towards the cool light behind and to the right, which is only seen reflected.</param>
internal readonly record struct Lighting(Vector3 ToKey, Vector3 ToKeyGlint, Vector3 ToRimGlint)
{
    public static Lighting For(in Lens lens)
    {
        // The key light stays high, and moves back as the camera looks down, or things would hide their own shadows.
        var lookingDown = Math.Max(0, -lens.Through(Vector2.Zero).Y);
        var right = Vector3.Transform(Vector3.UnitX, lens.Rotation);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-right.Z, right.X));
        return new Lighting(
            Turned(new(-0.54f, 0.8f, float.Lerp(-0.55f, 0.2f, lookingDown * lookingDown)), heading),
            Turned(new(-0.56f, 0.58f, -0.59f), lens.Rotation),
            Turned(new(0.80f, 0.52f, 0.30f), lens.Rotation));
    }

    private static Vector3 Turned(Vector3 direction, Quaternion turn) => Vector3.Transform(Vector3.Normalize(direction), turn);
}

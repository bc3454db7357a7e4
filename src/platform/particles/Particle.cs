/*
 * Keeps one particle's state, with its random traits drawn from the style once, at construction.
 * Fly advances age, velocity and position, while Carry shifts the position alone. Draw derives
 * size, turn and tint from the age and changes nothing in the particle.
 */
namespace Truffeline.Platform;

/// <summary>One speck in flight.</summary>
internal struct Particle(ParticleStyle style, Vector3 position, Vector3 heading)
{
    private readonly float seconds = style.Seconds.Draw();
    private readonly float size = style.Size.Draw();
    /// <summary>
    /// The last factor is -1 or 1, which picks the way round.
    /// </summary>
    private readonly float spin = float.DegreesToRadians(style.Spin.Draw()) * (Dice.Below(2) * 2 - 1);
    private readonly float startAngle = style.Spin == default && !style.Tumbles ? 0 : Dice.Between(0, MathF.Tau);
    private readonly Vector3 axis = style.Tumbles ? EmitterShape.AnyDirection() : Vector3.UnitZ;
    private readonly Color color = Dice.Pick(style.Colors);
    private Vector3 velocity = heading * style.Speed.Draw();
    private float age;

    public readonly bool IsSpent => age >= seconds;

    public void Fly(float delta)
    {
        age += delta;
        velocity.Y -= style.Gravity * delta;
        // Dividing keeps drag from reversing the velocity in a long frame: a Drag of 3 over 0.5
        // seconds leaves 1 / 2.5 of it.
        velocity /= 1 + style.Drag * delta;
        position += velocity * delta;
    }

    public void Carry(in Matrix4x4 move) => position = Vector3.Transform(position, move);

    public readonly void Draw(View view, Quaternion cameraRotation)
    {
        var life = age / seconds;
        var scale = size * style.SizeOverLife.Evaluate(life);
        if (scale <= 0)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(axis, startAngle + spin * age);
        // The right-hand quaternion acts first, so a particle that does not tumble spins about Z
        // before it is turned to the camera.
        var world = Matrix4x4.CreateScale(style.Proportions * scale)
            * Matrix4x4.CreateFromQuaternion(style.Tumbles ? turn : cameraRotation * turn);
        world.Translation = position;
        var tint = color * Color.Blend(Color.White, style.EndTint, life) * new Color(1, 1, 1, style.AlphaOverLife.Evaluate(life));
        view.Meshes.Add(new MeshDraw(style.Mesh, 0, style.Material, world, tint));
    }
}

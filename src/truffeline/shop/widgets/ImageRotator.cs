/// <summary>Spins its node, one turn every <see cref="roundTime"/> seconds.</summary>
public sealed class ImageRotator : Behaviour
{
    public float roundTime = 3;

    private float moveVel;

    protected override void OnStart() => moveVel = 360 / roundTime;

    protected override void OnFrame() => Node.LocalAngles += new Vector3(0, 0, moveVel * GameTime.Delta);
}

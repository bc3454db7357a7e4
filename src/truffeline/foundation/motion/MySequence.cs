namespace Kestrow;

public static class MySequence
{
    /// <summary>Adds a move of a camera to the pose and field of view that a marker camera has now.</summary>
    /// <param name="isJoin">Whether the move starts with the sequence's last step, rather than after it.</param>
    public static Sequence CameraMove(
        Camera mainCamera, Camera movedCamera, float moveTime = 0.5f,
        Sequence? seq = null, bool isJoin = true, Ease ease = Ease.Linear)
    {
        seq ??= new Sequence();
        var move = mainCamera.Node.MoveTo(movedCamera.Node.Position, moveTime, ease);
        return (isJoin ? seq.With(move) : seq.Then(move))
            .With(mainCamera.Node.TurnTo(movedCamera.Node.Rotation, moveTime, ease))
            .With(mainCamera.ZoomTo(movedCamera.FieldOfView, moveTime, ease));
    }
}

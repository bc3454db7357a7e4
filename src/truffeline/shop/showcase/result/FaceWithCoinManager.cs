/// <summary>Sends out a handful of faces, and collects those that are left.</summary>
public sealed class FaceWithCoinManager : Behaviour
{
    /// <summary>The face that the others are copied from.</summary>
    public required Node face;
    public int faceNum = 6;
    public float goodFaceRate = 1;
    public float normalFaceRate;
    public required List<Sprite> goodFace;
    public required List<Sprite> normalFace;
    public required List<Sprite> badFace;

    private readonly List<FaceWithCoin> faces = [];

    /// <summary>A negative rate, or a count below 1, means the manager's own.</summary>
    public void GenerateFace(float goodFaceRate, float normalFaceRate, int faceNum, bool enableTutorial)
    {
        var good = goodFaceRate < 0 ? this.goodFaceRate : goodFaceRate;
        var normal = normalFaceRate < 0 ? this.normalFaceRate : normalFaceRate;
        for (var left = faceNum > 0 ? faceNum : this.faceNum; left > 0; left--)
        {
            var draw = Dice.Between(0f, 1f);
            var sprites = good > draw ? goodFace : good + normal > draw ? normalFace : badFace;
            var copy = face.Copy(Node).Get<FaceWithCoin>();
            faces.Add(copy);
            copy.Move(Dice.Pick(sprites), enableTutorial);
        }
    }

    public void BreakAllFaces()
    {
        faces.ForEach(each => each.GetCoin());
        faces.Clear();
    }
}

/*
 * Generate builds a timed sequence whose callbacks each copy a random base chunk and throw it
 * downwards. The copies are kept in a list so that MyReset can destroy them. Init has to come
 * first, as it supplies the bases, the number and the spawn range.
 */
using Kestrow;

/// <summary>Drops chunks one after another, from random places within its box collider.</summary>
public sealed class DebriGenerator : Behaviour
{
    public float velocityBase = 3;
    public float velRandomRate = 0.5f;

    /// <summary>Seconds from one chunk to the next.</summary>
    public float span = 0.05f;

    private readonly List<Node> generatedDebri = [];
    private List<Node> debriBases = [];
    private int generateNum;
    private Vector3 genRange;

    public void Init(List<Node> debriBases, int generateNum)
    {
        (this.debriBases, this.generateNum) = (debriBases, generateNum);
        // Halved, because Spawn measures to either side of the centre.
        genRange = Node.Get<BoxCollider>().Bounds.Size / 2;
    }

    public void MyReset()
    {
        generatedDebri.ForEach(chunk => chunk.Destroy());
        generatedDebri.Clear();
    }

    public Sequence Generate()
    {
        var center = Node.Position;
        var seq = new Sequence();
        for (var i = 0; i < generateNum; i++)
        {
            // With 7 chunks and a span of 0.05, they fall at 0 to 0.3 seconds, and the sequence
            // ends at 0.35.
            seq.Call(() => Spawn(center)).Wait(span);
        }

        return seq;
    }

    private void Spawn(Vector3 center)
    {
        var position = center + new Vector3(Dice.Between(-genRange.X, genRange.X), 0, Dice.Between(-genRange.Z, genRange.Z));
        // The list is read only now, so it may be filled after Init, but it must hold something by
        // the first spawn.
        var chunk = Dice.Pick(debriBases).Copy(Node);
        (chunk.Position, chunk.Angles) = (position, 180 * Vector3Extentions.RandomVec());
        chunk.Active = true;
        chunk.Get<Body>().Velocity = new(0, -Dice.Around(velocityBase, velRandomRate), 0);
        generatedDebri.Add(chunk);
    }
}

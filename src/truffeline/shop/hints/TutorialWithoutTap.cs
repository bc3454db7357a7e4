using Kestrow;

/// <summary>A hint that shows once the player has left the screen alone for a while. Its phase drives it.</summary>
public sealed class TutorialWithoutTap : Behaviour
{
    public float beginShowTime = 1;

    private float t;

    public void Init()
    {
        Node.Active = false;
        t = 0;
    }

    public void MyUpdate()
    {
        if (TouchGetter.GetTouch(includeUI: true) == TouchInfo.Touching)
        {
            Init();
            return;
        }

        t += GameTime.Delta;
        if (t > beginShowTime)
        {
            Node.Active = true;
        }
    }
}

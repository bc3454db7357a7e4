/// <summary>Shows the mean rate of pictures, weighted by the time scale, in its node's label.</summary>
public sealed class FPSCounter : Behaviour
{
    public float m_updateInterval = 0.5f;

    private float m_accum;
    private int m_frames;
    private float m_timeleft;
    private float m_fps;
    private Label text = null!;

    protected override void OnCreate() => text = Node.Get<Label>();

    protected override void OnFrame()
    {
        // Game frames are all of one length, so only the time between pictures tells of slowness.
        m_timeleft -= GameTime.FrameSeconds;
        m_accum += GameTime.Scale / Display.PictureSeconds;
        m_frames++;
        if (m_timeleft <= 0)
        {
            m_fps = m_accum / m_frames;
            (m_timeleft, m_accum, m_frames) = (m_updateInterval, 0, 0);
            text.Text = FormattableString.Invariant($"FPS: {m_fps:f2}");
        }
    }
}

/*
 * Checks what is heard by reading samples from the mixer, as a sound device would. Listen pulls a
 * stretch of sound and so moves playback on, while Step runs the frames in which speakers start or
 * take up a change; the tests alternate the two. Level is a constant 0.8, which makes a jump
 * visible, and Rising climbs from 0 to 1 in a second, so that a sample tells the position.
 */
namespace Truffeline.Tests;

public sealed class SpeakerTests : Sandbox
{
    private static readonly Sound Level = new(0.5f, samples => Array.Fill(samples, 0.8f));
    private static readonly Sound Rising = new(1, samples =>
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)i / samples.Length;
        }
    });

    [Fact]
    public void MutingUnmutingAndLeavingTheSceneFadeWithoutAClick()
    {
        // Looping matters, since 0.7 seconds are heard of a sound that lasts 0.5. At half volume
        // its 0.8 comes out as 0.4.
        var speaker = Node().Add(new Speaker { Sound = Level, Loops = true, PlaysOnStart = true, Volume = 0.5f });
        Step();
        List<float> heard = [.. Listen(0.7f)];
        foreach (var (change, level) in new (Action, float)[]
        {
            (() => speaker.Muted = true, 0), (() => speaker.Muted = false, 0.4f), (speaker.Node.Destroy, 0),
        })
        {
            change();
            Step();
            heard.AddRange(Listen(0.1f));
            Assert.Equal(level, heard[^1], 0.001f);
        }

        // A change of 0.4 in steps of at most 0.002 has to be spread over 200 samples or more.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.002f);
    }

    [Fact]
    public void ASpeakerMutedInTheFrameOfItsCreationIsNeverHeard()
    {
        var speaker = Node().Add(new Speaker { Sound = Level, PlaysOnStart = true });
        var early = Listen(0.05f);
        speaker.Muted = true;
        Step();

        Assert.True(speaker.IsPlaying);
        Assert.All(early.Concat(Listen(0.05f)), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void PlayingGoesOnAfterAPauseAndOtherwiseStartsOver()
    {
        var speaker = Node().Add(new Speaker { Sound = Rising });
        speaker.Play();
        Listen(0.3f);
        speaker.Pause();
        Assert.Equal(0, Listen(0.5f)[^1]);

        speaker.Play();
        // The pause came at 0.3, so another 0.1 seconds reach about 0.4; Play on a running speaker
        // goes back to the start.
        Assert.Equal(0.4f, Listen(0.1f)[^1], 0.03f);
        speaker.Play();
        Assert.Equal(0.1f, Listen(0.1f)[^1], 0.001f);
    }

    [Fact]
    public void WithoutADeviceASoundStillLastsItsLength()
    {
        var speaker = Node().Add(new Speaker { Sound = Level });
        speaker.Play();
        Assert.Equal(30, StepUntil(() => !speaker.IsPlaying));
    }

    [Fact]
    public void SoundsAddUpWithinRangeAndRingOutAfterTheirNodeIsGone()
    {
        Listen(0.1f);
        var node = Node();
        node.Add(new Speaker { Sound = Level }).Play();
        node.Add(new Speaker { Sound = Level }).Play();
        node.Destroy();
        Step();

        // Two sounds of 0.8 make 1.6, which is held at 1. They end after 0.5 seconds, within the
        // second stretch.
        Assert.Equal(1, Listen(0.4f)[^1]);
        Assert.Equal(0, Listen(0.2f)[^1]);
    }

    private float[] Listen(float seconds)
    {
        var samples = new float[(int)(seconds * SoundMixer.SampleRate)];
        Runtime.Get<SoundMixer>().Read(samples);
        return samples;
    }
}

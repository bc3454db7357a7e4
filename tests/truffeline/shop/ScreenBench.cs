using Kestrow;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>An empty canvas and a player with fresh data, for trying one piece of the interface at a time.</summary>
public abstract class ScreenBench : Sandbox
{
    protected ScreenBench() => Screen = Open();

    protected Node Screen { get; private set; }

    protected static UserData User => UserData.Instance;

    protected Hand Hand => new(Runtime);

    /// <summary>Builds on a dormant canvas, as a scene does, and then lets it run.</summary>
    protected T Build<T>(Func<Node, T> build)
    {
        Screen.Active = false;
        var built = build(Screen);
        Screen.Active = true;
        return built;
    }

    protected void Tap(Node target) => Hand.Tap(target.Rect.ScreenBounds.Center);

    protected void Reopen()
    {
        Restart();
        Screen = Open();
    }

    private Node Open()
    {
        Content.ShippedSettings.Register();
        User.LoadData();
        return Node().AddCanvas("Screen");
    }
}

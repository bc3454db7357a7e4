/*
 * Checks how the overturned molds are shaken until their pieces fall into the tray. BeginShaking
 * applies changes before the phase starts and returns just after the molds have appeared, so the
 * tests begin with the shaking itself.
 */
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class GetOutPhaseTests : BoxBench
{
    private Node Tray => GetOut.mold.Node;

    private int Fallen => Phase.molds.releasedChocolateParent.Children.Count;

    [Fact]
    public void TheOverturnedMoldsShakeEveryPieceIntoTheTrayButRestDuringAnAd()
    {
        BeginShaking();
        Assert.Equal(0, Vector3.Distance(-Vector3.UnitY, Tray.Up), 1e-3f);

        MyAdManager.Instance.IsInAd = true;
        var pose = Tray.Position;
        Wait(4);
        Assert.Equal((pose, 0), (Tray.Position, Fallen));

        MyAdManager.Instance.IsInAd = false;
        StepUntil(() => GetOut.mold.IsMoveEnd, limit: Phase.molds.hpMax);
        Assert.Equal(6, Fallen);

        var frames = StepUntil(() => Player.Phase == Packing);
        // Once the shaking ends, only the molds' exit and the closing pause may pass before the
        // packing.
        Assert.Equal(GetOut.mold.disappearTime + GetOut.afterWaitTime, frames / 60f, 0.06f);
        var tray = GetOut.tray.Node.Get<MeshView>().Bounds;
        // Clamping leaves a point unchanged only if it lies in the box, here the tray's bounds
        // raised by 2.
        Assert.All(Pieces.Select(piece => piece.Node.Position), at =>
            Assert.Equal(at, Vector3.Clamp(at, tray.Min, tray.Max + Vector3.UnitY * 2)));
    }

    [Fact]
    public void EachEndOfASwingIsFeltOnceAndWearBelowOnePointIsNone()
    {
        // Each hit now deals half a point, so nothing may fall, however long the shaking lasts.
        BeginShaking(mover => (mover.moveSpeed, mover.damageRate) = (1, 0.5f));
        var vibrator = (LocalVibrator)Runtime.Services.Vibrator;
        vibrator.Clear();

        Wait(4.5f);

        Assert.Equal((4, 0), (vibrator.Recent.Count(pulse => pulse.Kind != PulseKind.Cancel), Fallen));
    }

    private void BeginShaking(Action<MoldMover>? alter = null)
    {
        BeginBox();
        alter?.Invoke(GetOut.mold);
        Player.PlayUntil(() => Player.Phase == GetOut);
        Wait(GetOut.mold.appearTime + 0.05f);
    }
}

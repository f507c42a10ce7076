using Zorv.Game.Battle.Flow;
using Zorv.Game.Battle.Input;
using Zorv.Game.Framework.Events;
using Zorv.Game.Progress;
using Zorv.Game.Tests.Boot;

namespace Zorv.Game.Tests.Battle.Flow;

/// <summary>
/// Plays a battle with the finger as a player would: drags the view onto the nearest living enemy's head
/// and fires, by releasing (one-control play) or with the second finger on the fire button (two-control).
/// </summary>
public sealed class BattleBot(BootRun run, BattleManager manager)
{
    const int SettleFrames = 10, ShotFrames = 14;

    Vector2 Centre => new(run.Engine.Screen.Width / 2f, run.Engine.Screen.Height / 2f);

    public OverArgs? Result { get; private set; }
    public int Shots { get; private set; }

    void Step(Vector2 finger, bool held, bool fire)
    {
        var input = run.Engine.Input;
        input.BeginFrame();
        input.SetPointer(finger, held);
        input.SetSecondPointer(fire);
        run.Frames(1);
    }

    /// <summary>Plays until the level ends or the frames run out.</summary>
    public OverArgs? Play(int maxFrames)
    {
        UIDispatcher.Instance.AddEventListener(UIEvents.GameOver, p => Result = (OverArgs)p!);
        int start = run.Engine.Time.FrameCount;
        bool oneControl = SetManager.Instance.Shoot;
        while (Result is null && run.Engine.Time.FrameCount - start < maxFrames)
        {
            var target = Target();
            if (target is null || manager.m_MoveComponent is not { m_Move: false } || manager.m_TouchRotate is null)
            {
                Step(Centre, false, false);
                continue;
            }
            var drag = DragFor(target.Value, manager.m_TouchRotate);
            // Past the drag threshold first, then to the wanted offset: the turn is the net move from the press.
            Step(Centre, true, false);
            Step(Centre + new Vector2(drag.X >= 0f ? -20f : 20f, 0f), true, false);
            for (int i = 1; i <= 4; i++) Step(Centre + drag * (i / 4f), true, false);
            for (int i = 0; i < SettleFrames; i++) Step(Centre + drag, true, false);
            if (oneControl)
            {
                Step(Centre + drag, false, false);
                for (int i = 0; i < ShotFrames; i++) Step(Centre + drag, false, false);
            }
            else
            {
                for (int i = 0; i < ShotFrames; i++) Step(Centre + drag, true, true);
                Step(Centre + drag, true, false);
                Step(Centre + drag, false, false);
            }
            Shots++;
        }
        return Result;
    }

    Vector3? Target()
    {
        var eye = manager.m_MoveComponent?.playerCamera?.GameObject.Position ?? Vector3.Zero;
        Vector3? best = null;
        foreach (var enemy in manager.enemyList)
        {
            if (enemy.isDied || !enemy.GameObject.ActiveInHierarchy) continue;
            var head = enemy.Bip001_Head.Position;
            if (best is null || Vector3.DistanceSquared(head, eye) < Vector3.DistanceSquared(best.Value, eye)) best = head;
        }
        return best;
    }

    /// <summary>The window-pixel drag that turns the view from where it looks now onto <paramref name="target"/>.</summary>
    static Vector2 DragFor(Vector3 target, TouchRotate touch)
    {
        var body = touch._playerBody!;
        var camera = touch.PlayerCamera!;
        var to = target - camera.GameObject.Position;
        var flat = new Vector3(to.X, 0f, to.Z);
        var centre = Vector3.Transform(Vector3.UnitZ, body.originalRotation);
        centre.Y = 0f;
        float yaw = MouseComponent.SignedAngle(centre, flat, Vector3.UnitY);
        float pitch = MathF.Atan2(to.Y, flat.Length()) * MathX.Rad2Deg;
        float degreesPerPixel = camera.FieldOfView / 600f * touch.sensitivity * body.sensitivityX;
        return new Vector2((yaw - body.rotationX) / degreesPerPixel, -(pitch - touch._playerHead!.rotationY) / degreesPerPixel);
    }
}

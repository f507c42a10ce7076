using Zorv.Game.Framework.Combat;
using System.Globalization;
using Zorv.Game.Enemies.States;

namespace Zorv.Game.Enemies;

/// <summary>The command queue: parsing the slot's texts, taking commands, and entering the AI states.</summary>
public sealed partial class EnemyComponent
{
    const float FriendCheckInterval = 0.2f;

    readonly List<MovePoint> _wanderPoints = [];
    Ai_IdleState? _idle;
    Ai_MoveState? _move;
    Ai_AttackState? _attack;
    Ai_CrouchState? _crouch;
    Ai_HuDunState? _huDun;
    Ai_Wander? _wander;
    Ai_YiLiaoState? _yiLiao;

    /// <summary>Parses the slot's commands, paths and wander points; an unusable wander index is logged and left out.</summary>
    public void SetInfo()
    {
        cmds.Clear();
        points.Clear();
        SplitInto(cmds_str, ',', cmds);
        SplitInto(point_str, '-', points);
        _wanderPoints.Clear();
        if (!string.IsNullOrWhiteSpace(wanderpoint_str))
        {
            foreach (string item in wanderpoint_str.Split(','))
            {
                var list = m_FreeMovePoint?.PointList;
                if (!TryIndex(item, list?.Count ?? 0, out int index))
                {
                    Log.Error($"{Name}: wander point '{item.Trim()}' of '{wanderpoint_str}' is not a point of this scene; left out");
                    continue;
                }
                var point = list![index].GetComponent<MovePoint>();
                if (point is null) Log.Error($"{Name}: wander point {index} has no MovePoint; left out");
                else _wanderPoints.Add(point);
            }
        }
        m_MovePoint = [.. _wanderPoints];
    }

    static void SplitInto(string text, char separator, List<string> into)
    {
        text = text.Trim();
        if (text.Length == 0) return;
        foreach (string item in text.Split(separator)) into.Add(item.Trim());
    }

    static bool TryIndex(string item, int count, out int index) =>
        int.TryParse(item.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out index) && index < count;

    /// <summary>Takes the first command (and its path, placing the enemy at the path's start); false when none is left.</summary>
    public bool NextCmd()
    {
        if (cmds.Count == 0) return false;
        m_NextPath.Clear();
        if (points.Count > 0)
        {
            string path = points[0];
            foreach (string item in path.Split(','))
            {
                if (!TryIndex(item, m_All_PathPoints.Count, out int index))
                {
                    Log.Error($"{Name}: path point '{item.Trim()}' of '{path}' is not a point of this scene; the path is dropped");
                    m_NextPath.Clear();
                    break;
                }
                m_NextPath.Add(m_All_PathPoints[index]);
            }
            if (m_NextPath.Count > 0) m_NavMeshAgent.Warp(m_NextPath[0].Position);
        }
        string command = cmds[0];
        cmds.RemoveAt(0);
        if (points.Count > 0) points.RemoveAt(0);
        EnterCommand(command);
        return true;
    }

    void EnterCommand(string command)
    {
        switch (command)
        {
            case "0": OnEnterIdle(); break;
            case "1": OnEnterMoveOnce(); break;
            case "4": OnEnterAttack(); break;
            case "5": OnEnterWander(); break;
            case "6": OnEnterCrouch(); break;
            default: Log.Warning($"{Name}: unknown command '{command}' skipped"); break;
        }
    }

    public void AddCMD(string cmd) => cmds.Add(cmd);

    public void SetMoveCD() => movecd = EnemyMoveCD + Engine.Random.Range(0f, EnemyMoveRangeValue);

    /// <summary>Leaves for a wander when wandering is on and its pause has passed since the last one began.</summary>
    public void CheckMove()
    {
        if (isWanding && Time.Time - lastWandingTime > movecd) OnEnterWander();
    }

    /// <summary>
    /// A medic, at most every 0.2 seconds, goes to heal the first living, wounded friend that is not a medic.
    /// Only a wounded friend is picked: one merely scratched would be left again at once by the heal state.
    /// </summary>
    public void CheckFriendHP()
    {
        if (m_EnemyType != EnemyType.YiLiao || Time.Time - lastCheckHPTime <= FriendCheckInterval) return;
        lastCheckHPTime = Time.Time;
        foreach (var friend in m_AllEnemyList)
        {
            if (friend == this || friend.m_EnemyType == EnemyType.YiLiao || friend.isDied || !friend.isDamage) continue;
            OnEnterYiLiaoState(friend);
            return;
        }
    }

    public void SetCurrentState(State state)
    {
        m_EnemyState = state.Kind;
        CurrentState?.OnExitState();
        state.m_EnemyComponent = this;
        state.m_NavMeshAgent = m_NavMeshAgent;
        state.m_Animator = m_Animator;
        CurrentState = state;
        state.OnEnterState();
    }

    public void OnEnterIdle() => SetCurrentState(_idle ??= new Ai_IdleState());

    public void OnEnterMoveOnce()
    {
        _move ??= new Ai_MoveState();
        _move.m_Points.Clear();
        _move.m_Points.AddRange(m_NextPath);
        SetCurrentState(_move);
    }

    /// <summary>The attack command: the shield carrier fights from behind its shield.</summary>
    public void OnEnterAttack()
    {
        if (m_EnemyType == EnemyType.HuDun) SetCurrentState(_huDun ??= new Ai_HuDunState());
        else SetCurrentState(_attack ??= new Ai_AttackState());
    }

    public void OnEnterWander() => SetCurrentState(_wander ??= new Ai_Wander());

    public void OnEnterCrouch()
    {
        if (m_EnemyType == EnemyType.HuDun)
        {
            SetCurrentState(_huDun ??= new Ai_HuDunState());
            m_EnemyState = EnemyState.Crouch;
        }
        else SetCurrentState(_crouch ??= new Ai_CrouchState());
    }

    public void OnEnterYiLiaoState(EnemyComponent target)
    {
        _yiLiao ??= new Ai_YiLiaoState();
        _yiLiao.yiliaoTarget = target;
        SetCurrentState(_yiLiao);
    }
}

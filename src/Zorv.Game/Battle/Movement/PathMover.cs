namespace Zorv.Game.Battle.Movement;

/// <summary>
/// Advances its object along a path at a constant speed, every frame or every physics step, and keeps the
/// index of the last waypoint passed. Riding by distance, the object turns smoothly toward the path's facing.
/// </summary>
public sealed class PathMover : Component
{
    const float TurnRate = 3f;

    public int m_CurrentIndex;
    public bool m_Stop = true;
    public PathBase? m_Path;
    /// <summary>0: the position advances every frame; 1: every physics step.</summary>
    public int m_UpdateMethod;
    public PathUnits m_PositionUnits = PathUnits.Distance;
    /// <summary>Units per second along the path.</summary>
    public float m_Speed = 4f;
    public float m_Position;
    public Quaternion m_TargetQua = Quaternion.Identity;

    protected override void Update()
    {
        if (m_UpdateMethod == 0) Advance(Time.DeltaTime);
    }

    protected override void FixedUpdate()
    {
        if (m_UpdateMethod == 1) Advance(Time.DeltaTime);
    }

    void Advance(float delta)
    {
        if (m_Stop) return;
        m_Position += m_Speed * delta;
        SetCartPosition(m_Position);
    }

    /// <summary>Puts the object at a position along the path (clamped to it, or wrapped on a loop).</summary>
    public void SetCartPosition(float distanceAlongPath)
    {
        if (m_Path is null) return;
        m_Position = m_Path.Normalize(distanceAlongPath, m_PositionUnits);
        if (m_PositionUnits == PathUnits.Distance)
        {
            float pos = m_Path.ToPathUnits(m_Position, PathUnits.Distance);
            GameObject.Position = m_Path.GetPoint(pos);
            m_TargetQua = m_Path.GetQuaternion(pos);
            GameObject.Rotation = Quaternion.Lerp(GameObject.Rotation, m_TargetQua, Math.Clamp(TurnRate * Time.DeltaTime, 0f, 1f));
            m_CurrentIndex = m_Path.GetCurrentIndex(pos);
        }
        else
        {
            GameObject.Position = m_Path.GetPoint(m_Position);
            GameObject.Rotation = m_Path.GetQuaternion(m_Position);
        }
    }

    /// <summary>Places the object at once: waypoint index, position and facing, with no turn.</summary>
    public void SetStartPosAndRot(int index, float p)
    {
        m_CurrentIndex = index;
        m_Position = p;
        SetCartPosition(p);
        GameObject.Rotation = m_TargetQua;
    }
}

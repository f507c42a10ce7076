namespace Zorv.Game.Battle.Camera;

/// <summary>One shot's recoil in progress: the pose it drives the view and the weapon toward, and how far it has got.</summary>
internal struct RecoilKick
{
    /// <summary>The frame the shot was fired in, which already ran the first step.</summary>
    public int StartFrame;
    public float Progress;
    public float Timer;
    public bool KickBack;
    public Quaternion TargetRotation;
    public Vector3 TargetPosition;
}

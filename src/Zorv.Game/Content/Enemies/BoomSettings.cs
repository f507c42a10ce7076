namespace Zorv.Game.Content.Enemies;

/// <summary>The bomber's charge and blast: where it stops short of the player, how far the blast reaches and what it hurts.</summary>
public sealed class BoomSettings : Component
{
    public float minDis { get; internal set; } = 5f;
    /// <summary>Wider than <see cref="minDis"/>: a blast that stopped short of the player would never reach it.</summary>
    public float radius { get; internal set; } = 6f;
    public int blastMask { get; internal set; }
}

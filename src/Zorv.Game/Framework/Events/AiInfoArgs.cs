namespace Zorv.Game.Framework.Events;

/// <summary>An enemy kind's figures at the current level, for the enemy information window.</summary>
public sealed class AiInfoArgs
{
    public int Damage;
    public decimal HP;
    public string enemyName = "";
    public string enemyDes = "";
}

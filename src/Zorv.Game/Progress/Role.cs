namespace Zorv.Game.Progress;

/// <summary>A player character's record; the game creates none yet.</summary>
public sealed class Role(int id)
{
    public int ID = id;
    public int Attack;
    public int Defense;
    public int HP;
    public int Level;
    public bool Locked;
}

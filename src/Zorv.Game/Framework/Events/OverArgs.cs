namespace Zorv.Game.Framework.Events;

/// <summary>Payload of the UI event "GameOver": the battle's statistics and the weapon offered for trial.</summary>
public sealed class OverArgs
{
    public bool isWin;
    public int shootNum;
    public int nullShootNum;
    public int shootHeadNum;
    public int liudanNum;
    public int killNum;
    public int tryWeaponID;
    public int tryWeaponLevel;
    public string tryWeaponName = "";
    public int tryWeaponSkin;
    public int killEliteEnemyNum;
}

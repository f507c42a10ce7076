namespace Zorv.Game.Enemies;

/// <summary>The pools enemies take their shots and effects from, by the names the pool configuration gives them.</summary>
public static class EnemyPools
{
    public const string BulletEnemy = "Bullet_Enemy";
    public const string EnemyGrenade = "Enemy_Grenade";
    public const string Rocket = "RPGPaoDan";
    public const string MedicalPackage = "MedicalPackage";
    public const string Heal = "ZHILIAO";
    public const string Blood0 = "biaoxue_0";
    public const string Blood1 = "biaoxue_1";
    public const string BigExplosion = "baoza";
}

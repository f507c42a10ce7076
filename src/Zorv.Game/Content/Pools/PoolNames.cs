/*
 * Holds the strings that tie a pool to its template: PoolContent registers each builder at
 * "Pools/" plus the name and declares the pool under the same name, so Arrow is loaded from
 * "Pools/Arrow". Builders here also use the names for their root objects.
 */
namespace Zorv.Game.Content.Pools;

/// <summary>The names callers ask the pools for; muzzle flashes are named per weapon kind by <see cref="Weapons.WeaponKind.FlashName"/>.</summary>
public static class PoolNames
{
    public const string BulletPlayer = "Bullet_Player";
    /// <summary>
    /// Taken from EnemyPools, as are the other aliases below, so enemy code and the pool table
    /// cannot drift apart.
    /// </summary>
    public const string BulletEnemy = Zorv.Game.Enemies.EnemyPools.BulletEnemy;
    public const string Arrow = "Arrow";
    public const string Shell = "Shell";
    public const string HitEffect = "HitEffect";
    public const string Spark = "HUOXING";
    public const string GlassBreak = "boli";
    public const string SwordTrail = "huidao_Slash";
    public const string LaserImpact = "Laser_Explored";
    public const string SlashImpact = "Slash_Explored";
    public const string ArrowImpact = "arrow_Explored";
    public const string Explosion = "ZHADAN";
    public const string BigExplosion = Zorv.Game.Enemies.EnemyPools.BigExplosion;
    public const string EnemyGrenade = Zorv.Game.Enemies.EnemyPools.EnemyGrenade;
    public const string Rocket = Zorv.Game.Enemies.EnemyPools.Rocket;
    public const string MedicalPackage = Zorv.Game.Enemies.EnemyPools.MedicalPackage;
    public const string Heal = Zorv.Game.Enemies.EnemyPools.Heal;
    /// <summary>
    /// Not a pool in itself: the table declares Blood0 and Blood1, and nothing under this bare
    /// prefix.
    /// </summary>
    public const string BloodPrefix = "biaoxue_";
    public const string Blood0 = Zorv.Game.Enemies.EnemyPools.Blood0;
    public const string Blood1 = Zorv.Game.Enemies.EnemyPools.Blood1;
    public const string HealthBar = "HPChangeItem";
    public const string Message = "ItemMessage";
    public const string WeaponUp = "UI_weapon_up";
    public const string WeaponUpDetail = "UI_weapon_up_01";
}

/*
 * Builds the text of a weapon table for tests that need chosen unlock rules and starting
 * qualities. Each tuple becomes one section, and IDs run from 100 in argument order, so the third
 * weapon is 102.
 */
using System.Text;

namespace Zorv.Game.Tests.Progress;

/// <summary>A weapon table with flat statistics: attack 200, magazine 30, 10 shots a second, 2 s reload.</summary>
public static class WeaponFixture
{
    public static string Rows(params (int InitQuality, int UnlockType, int UnlockValue)[] weapons)
    {
        var text = new StringBuilder();
        for (int i = 0; i < weapons.Length; i++)
        {
            var (quality, type, value) = weapons[i];
            text.Append($"[{100 + i}]\nID={100 + i}\nShootType=0\nWeaponName=Gun{i}\n");
            // A curve such as 1,0,1,200,0 means 0 × 1^level + 200, so the value is the same at
            // every level.
            text.Append("Value_Attack_Math=1,0,1,200,0\nValue_MagazineSize_Math=1,0,1,30,0\nValue_FireRate_Math=1,0,1,10,0\n");
            text.Append("Value_Reload_Math=1,0,1,2,0\nValue_Shake_Math=0.5,0.1,20\nCoin_UpLevel=2,10,1,0,0\n");
            text.Append($"InitQuality={quality}\nQualityLevel=10,20,30,40\nUpQualityCurrency=5,30|15,80|40,200\nQualityFactor=1,1.5,2,3,4\n");
            text.Append($"UnlockType={type}\nUnlockValue={value}\nAdditiveAttribute=1\nUnlockAttribute=2\n");
        }
        return text.ToString();
    }
}

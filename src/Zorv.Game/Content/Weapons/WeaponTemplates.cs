using Zorv.Game.Battle;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Weapons;

/// <summary>The weapons of the weapon table as template settings, in table order (IDs 100, 101...).</summary>
public static class WeaponTemplates
{
    public const string PathPrefix = "Weapons/";

    public static List<WeaponSettings> Read(WeaponData data)
    {
        var list = new List<WeaponSettings>(data.GetDataNum());
        for (int i = 0; i < data.GetDataNum(); i++)
        {
            string key = (100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            int shootType = data.GetShootType(key);
            if (!Enum.IsDefined((FireMode)shootType))
                throw new Zorv.Game.Framework.Data.TableDataException($"{WeaponData.File}, {key}, ShootType: {shootType} is no fire mode");
            list.Add(WeaponCatalog.Settings(data.GetID(key), data.GetWeaponName(key), (FireMode)shootType));
        }
        return list;
    }

    /// <summary>Each weapon's first-person object on its own, under "Weapons/" + its name.</summary>
    public static void Register(ResourceRegistry resources, IReadOnlyList<WeaponSettings> weapons)
    {
        foreach (var settings in weapons)
            resources.RegisterTemplate(PathPrefix + settings.WeaponName, () => HeldWeapon.Build(settings));
    }
}

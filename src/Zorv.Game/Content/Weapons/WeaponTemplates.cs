using Zorv.Engine.Rendering;
using Zorv.Game.Battle;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Data;
using Zorv.Game.Tables;

namespace Zorv.Game.Content.Weapons;

/// <summary>The weapons of the weapon table as template settings, in table order (IDs 100, 101...).</summary>
public static class WeaponTemplates
{
    public const string PathPrefix = "Weapons/";

    /// <summary>Each row made as the kind it names; a row the game cannot make is refused with its key and column.</summary>
    public static List<WeaponSettings> Read(WeaponData data)
    {
        var list = new List<WeaponSettings>(data.GetDataNum());
        for (int i = 0; i < data.GetDataNum(); i++)
        {
            string key = (100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            int shootType = data.GetShootType(key);
            if (!Enum.IsDefined((FireMode)shootType))
                throw new TableDataException($"{WeaponData.File}, row {key}, column ShootType: {shootType} is not a fire mode");
            string kindId = data.GetKind(key);
            var kind = WeaponKinds.Find(kindId) ?? throw new TableDataException($"{WeaponData.File}, row {key}, column {WeaponKindCheck.Column}: '{kindId}' is not a weapon kind");
            list.Add(kind.Settings(data.GetID(key), data.GetWeaponName(key), (FireMode)shootType));
        }
        return list;
    }

    /// <summary>Each weapon's first-person object on its own, under "Weapons/" + its name.</summary>
    public static void Register(ResourceRegistry resources, IReadOnlyList<WeaponSettings> weapons)
    {
        foreach (var settings in weapons)
            resources.RegisterTemplate(PathPrefix + settings.WeaponName, () => HeldWeapon.Build(settings));
    }

    /// <summary>One skin's whole model by the weapon's display name, for the pictures and the gallery.</summary>
    public static Func<string, int, Mesh> WholeModels(IReadOnlyList<WeaponSettings> weapons)
    {
        var kinds = new Dictionary<string, WeaponKind>(StringComparer.Ordinal);
        foreach (var settings in weapons) kinds[settings.WeaponName] = settings.Kind;
        return (name, skin) => WeaponMeshCache.Get(kinds[name], skin).Whole;
    }
}

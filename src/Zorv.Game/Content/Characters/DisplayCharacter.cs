using Zorv.Engine.Rendering;
using Zorv.Game.Content.Rigs;
using Zorv.Game.Content.Weapons;

namespace Zorv.Game.Content.Characters;

/// <summary>
/// The menu's display character for one weapon: the player's soldier holding that weapon's model, with the
/// weapon's four skins (a <see cref="WeaponSkin"/> on the root) and the humanoid animator, whose "Action"
/// trigger plays the flourish.
/// </summary>
public static class DisplayCharacter
{
    public const string PathPrefix = "Characters/";
    public static readonly HumanoidLook Hero = new(Rgba.Hex("#4F78A8"), Rgba.Hex("#2F3B4A"), Rgba.Hex("#D9A77E"), Rgba.Hex("#2A3A4A"), Rgba.Hex("#1A1A1E"),
        Rgba.Hex("#FFC83C"), Headgear.Hair, FaceKind.Plain);

    static readonly Material WeaponMaterial = new("DisplayWeapon");
    static readonly Material GlowMaterial = new("DisplayWeaponGlow") { Lit = false };

    public static GameObject Build(WeaponSettings settings)
    {
        var kind = settings.Kind;
        var shape = WeaponMeshCache.Get(kind, 0).Shape;
        var rig = HumanoidRig.Build(settings.WeaponName, Hero, withRifle: false, hold: HumanoidHold.Of(kind.Hold, shape.GripHand, shape.SupportHand));
        GameObject holder;
        if (kind.SleevesForearm)
        {
            // The gauntlet sleeves the forearm, its grip in the fist.
            var rotation = MathX.Euler(-90f, 0f, 0f);
            holder = new GameObject("Weapon", rig.Bone(HumanoidBones.HandR))
            {
                LocalPosition = new Vector3(0f, -0.05f, 0.02f) - Vector3.Transform(shape.GripHand + new Vector3(0f, 0.05f, 0f), rotation),
                LocalRotation = rotation,
            };
        }
        else
        {
            // Everything else hangs from the held bone in its own space; the fists are posed onto its grips.
            holder = new GameObject("Weapon", rig.Bone(HumanoidRig.HeldBone));
        }
        var skins = new SkinList[WeaponSkin.SkinCount];
        for (int i = 0; i < skins.Length; i++)
        {
            var meshes = WeaponMeshCache.Get(settings.Kind, i);
            skins[i] = new SkinList();
            skins[i].m_SkinList.Add(HeldWeapon.Part(holder, "Skin" + i, Vector3.Zero, meshes.Whole, WeaponMaterial));
            if (meshes.Glow is not null) skins[i].m_SkinList.Add(HeldWeapon.Part(holder, "Glow" + i, Vector3.Zero, meshes.Glow, GlowMaterial));
        }
        var skin = rig.Root.AddComponent<WeaponSkin>();
        skin.m_SkinList = skins;
        skin.weaponID = settings.WeaponId;
        skin.SetSkin(0);
        return rig.Root;
    }

    public static void Register(ResourceRegistry resources, IReadOnlyList<WeaponSettings> weapons)
    {
        foreach (var settings in weapons)
            resources.RegisterTemplate(PathPrefix + settings.WeaponName, () => Build(settings));
    }
}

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
    public static readonly HumanoidLook Hero = new(Rgba.Hex("#4F78A8"), Rgba.Hex("#2F3B4A"), Rgba.Hex("#D9A77E"), Rgba.Hex("#2A3A4A"), Rgba.Hex("#1A1A1E"));

    static readonly Material WeaponMaterial = new("DisplayWeapon");
    static readonly Material GlowMaterial = new("DisplayWeaponGlow") { Lit = false };

    public static GameObject Build(WeaponSettings settings)
    {
        var rig = HumanoidRig.Build(settings.WeaponName, Hero, withRifle: false);
        var hand = rig.Bone(HumanoidBones.HandR);
        var grip = WeaponMeshCache.Get(settings.Kind, 0).Shape.GripHand;
        // The gauntlet sleeves the forearm; everything else lies along the hand like a held gun.
        var rotation = settings.Kind.SleevesForearm ? MathX.Euler(-90f, 0f, 0f) : MathX.Euler(90f, 0f, 0f);
        var holder = new GameObject("Weapon", hand)
        {
            LocalPosition = new Vector3(0f, -0.05f, 0.02f) - Vector3.Transform(grip + new Vector3(0f, 0.05f, 0f), rotation),
            LocalRotation = rotation,
        };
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

using Zorv.Engine.UI;
using Zorv.Game.Boot;
using Zorv.Game.Content.Weapons;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Tables;
using Zorv.Game.Tests.Framework;

namespace Zorv.Game.Tests.Content;

/// <summary>
/// Walks every pool name, weapon name, picture path and node path the game's screens and battle code ask
/// for, as written there, and finds each through the resources, pools and templates the program registers.
/// A name that drifts on either side (a renamed node, a forgotten registration) fails here by name.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class NamesTests : GameFixture
{
    public NamesTests()
    {
        GameSetup.Register(Engine);
        Engine.Scenes.Register(new SceneDefinition("Names", _ => { }));
        Engine.Scenes.LoadScene("Names");
        Frames(1);
    }

    static readonly string[] WeaponNames =
        ["M1911", "AK47", "Desert Eagle", "M4A1", "Shotgun", "Bow", "Katana", "Gloves", "AWM", "Gatling", "SCAR", "Golden AK47"];

    static readonly string[] PoolNames =
    [
        "Bullet_Player", "Bullet_Enemy", "Arrow", "Shell", "HitEffect", "HUOXING", "boli", "huidao_Slash",
        "Laser_Explored", "Slash_Explored", "arrow_Explored", "ZHADAN", "baoza", "Enemy_Grenade", "RPGPaoDan",
        "MedicalPackage", "ZHILIAO", "biaoxue_0", "biaoxue_1", "HPChangeItem", "ItemMessage", "UI_weapon_up", "UI_weapon_up_01",
    ];

    static readonly string[] PicturePaths =
    [
        "Sprites/Normal/bx", "Sprites/Normal/bx1", "Sprites/Normal/di_btn", "Sprites/Normal/di_btn-hui",
        "Sprites/Normal/font_zuoyou", "Sprites/Normal/font_zuoyou-hui",
        "Sprites/Normal/waikuang-xuanzhong-pifu", "Sprites/Normal/waikuang-weixuang-pifu",
        "Sprites/LanguageUI/Load_Logo", "Sprites/LanguageUI/font_hdmz", "Sprites/LanguageUI/font_sssj",
        "Sprites/LanguageUI/Click to shoot1", "Sprites/LanguageUI/font_tgcg", "Sprites/LanguageUI/Fight Back",
        "Sprites/LanguageUI/btn_tiaoguo", "Sprites/LanguageUI/font_gxhd", "Sprites/LanguageUI/font_fblq",
        "Sprites/LanguageUI/font_lq_blue", "Sprites/LanguageUI/font_qwwqk", "Sprites/LanguageUI/font_xygjl",
        "Sprites/LanguageUI/font_zdl", "Sprites/LanguageUI/font_sl", "Sprites/LanguageUI/Home", "Sprites/LanguageUI/Next",
        "Sprites/LanguageUI/Tribble Claim", "Sprites/LanguageUI/font_sb", "Sprites/LanguageUI/RESUME",
        "Sprites/LanguageUI/Upgrade", "Sprites/LanguageUI/shengji", "Sprites/LanguageUI/reward",
        "Sprites/LanguageUI/font_sywq", "Sprites/LanguageUI/PowerFulWeapon", "Sprites/LanguageUI/chuanshuo",
        "Sprites/LanguageUI/CONTINUE", "Sprites/LanguageUI/Pause", "Sprites/LanguageUI/font_lq",
        "Sprites/LanguageUI/font_ks", "Sprites/LanguageUI/font_qd", "Sprites/LanguageUI/font_lq_green",
        "Sprites/LanguageUI/font_zclq", "Sprites/LanguageUI/font_ylq", "Sprites/LanguageUI/font_sswq",
        "Sprites/LanguageUI/font_lxsj", "Sprites/LanguageUI/font_hdsy",
    ];

    static readonly (string Template, string Path)[] NodePaths =
    [
        ("Player/Player", "PlayerRoot/CameraRoot"),
        ("Player/Player", "PlayerRoot/WeaponRoot"),
        ("Player/Player", "PlayerRoot/WeaponRoot/WeaponCamera"),
        ("Player/Player", "RpgFlyPoints"),
        ("UI/LoadView", "Image/Left"),
        ("UI/LoadView", "Image/Right"),
        ("UI/PrivacyView", "BG/btnAgree"),
    ];

    static readonly string[] EnemyTemplates =
        ["Enemies/HandGun", "Enemies/AK", "Enemies/Boom", "Enemies/Grenade", "Enemies/HuDun", "Enemies/YiLiao", "Enemies/RPG"];

    // Each walk collects every name it misses, so one run lists them all.
    readonly List<string> _missing = [];

    [Fact]
    public void Every_pool_name_gives_an_object()
    {
        foreach (string name in PoolNames)
        {
            var go = PoolManager.Instance.GetObject(name);
            if (go is null) _missing.Add("pool " + name);
            else PoolManager.Instance.HideObject(go);
        }
        Assert.Empty(_missing);
    }

    /// <summary>A weapon name reaches its table row, its held and display models, its object under the
    /// player, its muzzle flash pool and every one of its pictures.</summary>
    [Fact]
    public void Every_weapon_name_is_found_everywhere_it_is_asked_for()
    {
        var tableNames = WeaponTemplates.Read(GameTables.Current.Weapons).ConvertAll(weapon => weapon.WeaponName);
        var player = Engine.Resources.Load<Template>("Player/Player")!.Instantiate();
        foreach (string name in WeaponNames)
        {
            if (!tableNames.Contains(name)) _missing.Add("weapon table row " + name);
            if (Engine.Resources.Load<Template>("Weapons/" + name) is null) _missing.Add("template Weapons/" + name);
            if (Engine.Resources.Load<Template>("Characters/" + name) is null) _missing.Add("template Characters/" + name);
            var held = FindByName(player, name)?.GetComponent<WeaponSetup>();
            if (held is null) _missing.Add("player weapon " + name);
            else if (held.Settings.Feel.shootEffectName is { Length: > 0 } flash && !PoolManager.Instance.HasPool(flash)) _missing.Add("muzzle flash pool " + flash);
            CheckPicture($"Sprites/Normal/{name}_suipian");
            for (int skin = 0; skin < 4; skin++)
            {
                CheckPicture($"Sprites/WeaponIcon/{name}-{skin}");
                CheckPicture($"Sprites/GunQingxie/{name}-{skin}");
            }
        }
        Assert.Empty(_missing);
    }

    [Fact]
    public void Every_picture_path_gives_a_drawn_sprite()
    {
        foreach (string path in PicturePaths) CheckPicture(path);
        // Texts 3000 to 3011 hold the names of lettering pictures: each name must be a picture too, in English
        // and, for the Chinese column, as its Chinese painting.
        var language = GameTables.Current.Language;
        for (int id = 3000; id <= 3011; id++)
        {
            string key = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            CheckPicture("Sprites/LanguageUI/" + language.GetEnglish(key));
            CheckPicture("Sprites/LanguageUI/" + language.GetChinens(key) + "_cn");
        }
        Assert.Empty(_missing);
    }

    [Fact]
    public void Every_node_path_is_found_under_its_template()
    {
        foreach (var (template, path) in NodePaths)
        {
            var root = Engine.Resources.Load<Template>(template)?.Instantiate();
            if (root is null || (root.Find(path) is null && !FindByPath(root, path))) _missing.Add($"{template}: {path}");
        }
        Assert.Empty(_missing);
    }

    /// <summary>The names shots and projectiles look for on an enemy: the head bone, the camera trigger, the
    /// gun tagged "Weapon" under the first loose part; and the shield tagged "HuDun" on the shield carrier only.</summary>
    [Fact]
    public void Every_enemy_has_the_named_parts_hits_look_for()
    {
        var colliders = new List<Collider>();
        foreach (string template in EnemyTemplates)
        {
            var enemy = Engine.Resources.Load<Template>(template)!.Instantiate();
            foreach (string part in (string[])["Bip001 Head", "CameraTrigger", "Gun"])
                if (FindByName(enemy, part) is null) _missing.Add($"{template}: {part}");
            colliders.Clear();
            enemy.GetComponentsInChildren(colliders, includeInactive: true);
            if (!colliders.Exists(c => c.Tag == "Weapon")) _missing.Add($"{template}: collider tagged Weapon");
            if (colliders.Exists(c => c.Tag == "HuDun") != (template == "Enemies/HuDun")) _missing.Add($"{template}: shield tagged HuDun");
        }
        Assert.Empty(_missing);
    }

    /// <summary>A picture must exist, have a size and show something (a painter that drew nothing is a fault too).</summary>
    void CheckPicture(string path)
    {
        var sprite = Engine.Resources.Load<Sprite>(path);
        if (sprite is null || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
        {
            _missing.Add("picture " + path);
            return;
        }
        int drawn = 0;
        foreach (var pixel in sprite.Texture.Pixels) if (pixel.A > 0) drawn++;
        if (drawn <= sprite.Texture.Pixels.Length / 50) _missing.Add($"picture {path} (nearly empty: {drawn} pixels drawn)");
    }

    /// <summary>A path that may start below the root's first child (screens sit under a canvas).</summary>
    static bool FindByPath(GameObject root, string path)
    {
        foreach (var child in root.Children)
            if (child.Find(path) is not null || FindByPath(child, path)) return true;
        return false;
    }

    static GameObject? FindByName(GameObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Children)
            if (FindByName(child, name) is { } found) return found;
        return null;
    }
}

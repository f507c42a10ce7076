
namespace Zorv.Game.Content.Scenes;

/// <summary>Everything a battle scene file describes: look, geometry, the walkable floor and the marked points.</summary>
public sealed class BattleSceneData(string fileName)
{
    /// <summary>Palette entries that doors and glass panes are drawn in.</summary>
    public const string DoorMaterial = "door";
    public const string GlassMaterial = "glass";

    /// <summary>The file it was read from, as named in error messages.</summary>
    public string FileName { get; } = fileName;
    /// <summary>The scene name a map row's "MapID" loads.</summary>
    public string Name { get; set; } = "";
    public string Setting { get; set; } = "";

    public Rgba SkyTop { get; set; }
    public Rgba SkyHorizon { get; set; }
    public Rgba FogColor { get; set; }
    public float FogStart { get; set; }
    public float FogEnd { get; set; }
    public Rgba SunColor { get; set; }
    /// <summary>Sun elevation in degrees above the horizon.</summary>
    public float SunPitch { get; set; }
    /// <summary>Heading the sunlight travels toward, in degrees (0 = +Z, 90 = +X).</summary>
    public float SunYaw { get; set; }
    public Rgba Ambient { get; set; }
    /// <summary>The share of sunlight a shadow takes away (0: no shadows; 1: only the ambient light in them).</summary>
    public float ShadowStrength { get; set; } = DefaultShadowStrength;
    public const float DefaultShadowStrength = 0.7f;

    public List<SceneMaterial> Materials { get; } = [];
    public List<SceneSolid> Solids { get; } = [];
    public List<WalkArea> WalkAreas { get; } = [];
    public List<PlayerPathData> Paths { get; } = [];
    public List<MovePointData> MovePoints { get; } = [];
    public List<WanderPointData> WanderPoints { get; } = [];
    public List<GlassPaneData> GlassPanes { get; } = [];
    public List<SceneDoorData> Doors { get; } = [];

    public PlayerPathData? FindPath(int index) => Paths.Find(p => p.Index == index);

    public Rgba ColorOf(string material) => Materials.Find(m => m.Name == material)?.Color ?? Rgba.White;

    /// <summary>Whether a segment runs through any solid (glass and doors are not solid for sight).</summary>
    public bool IsBlocked(Vector3 a, Vector3 b)
    {
        foreach (var solid in Solids)
        {
            if (solid.Blocks(a, b)) return true;
        }
        return false;
    }
}

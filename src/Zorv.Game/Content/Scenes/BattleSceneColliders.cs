namespace Zorv.Game.Content.Scenes;

/// <summary>One static collider per solid, on the level layer: boxes for boxes and ramps, upright cylinders for cylinders.</summary>
static class BattleSceneColliders
{
    public static void Add(BattleSceneData data, GameObject parent)
    {
        foreach (var solid in data.Solids)
        {
            var obj = new GameObject(solid.Material, parent)
            {
                Layer = BattleSceneLayers.Level,
                Position = solid.Position + new Vector3(0f, solid.Size.Y * 0.5f, 0f),
                Rotation = MathX.Euler(0f, solid.Yaw, 0f),
            };
            if (solid.Kind == SolidKind.Cylinder)
            {
                var cylinder = obj.AddComponent<CylinderCollider>();
                cylinder.Radius = solid.Size.X * 0.5f;
                cylinder.Height = solid.Size.Y;
            }
            else
            {
                // A ramp collides as its whole box: shots and sight stop at its top corner rather than its slope.
                obj.AddComponent<BoxCollider>().Size = solid.Size;
            }
        }
    }
}

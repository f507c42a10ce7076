using Zorv.Game.Framework.Combat;

namespace Zorv.Game.Content.Enemies;

/// <summary>The seven enemy kinds as templates under "Enemies/" + the kind's name ("Enemies/HandGun"...).</summary>
public static class EnemyTemplates
{
    public const string PathPrefix = "Enemies/";

    public static string PathOf(EnemyType type) => PathPrefix + type;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var type in Enum.GetValues<EnemyType>())
            resources.RegisterTemplate(PathOf(type), () => EnemyTemplate.Build(type));
    }
}

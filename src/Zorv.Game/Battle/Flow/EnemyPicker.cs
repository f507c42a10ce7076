using Zorv.Game.Progress;

namespace Zorv.Game.Battle.Flow;

/// <summary>
/// Chooses the template of each new enemy of a level: ordinary ones once the elite budget is spent, the
/// level's newly introduced elite first while there is budget, otherwise any kind introduced so far (without
/// the exploding enemy in slots that may not have one).
/// </summary>
public sealed class EnemyPicker
{
    /// <summary>Catalogue position of the exploding elite, left out of slots that may not spawn one.</summary>
    public const int BoomCatalogueIndex = 2;

    public readonly List<EnemyPrefab> enemyNormalList = [];
    public readonly List<EnemyPrefab> enemyPrefabList = [];
    public readonly List<EnemyPrefab> enemyNoBoomList = [];
    public int EltieEnemyNum;
    public bool isSpawnEltie;
    public EnemyPrefab? EltiePrefab;

    readonly RandomSource _random;

    /// <param name="level">The level as the player sees it (levels passed + 1).</param>
    /// <param name="elites">The elite templates, parallel to the catalogue rows.</param>
    public EnemyPicker(IReadOnlyList<EnemyPrefab> ordinary, IReadOnlyList<EnemyPrefab> elites, IReadOnlyList<Enemy> catalogue,
        int level, int eliteBudget, RandomSource random)
    {
        _random = random;
        EltieEnemyNum = eliteBudget;
        enemyNormalList.AddRange(ordinary);
        enemyPrefabList.AddRange(ordinary);
        enemyNoBoomList.AddRange(ordinary);
        for (int j = 0; j < catalogue.Count && j < elites.Count; j++)
        {
            if (catalogue[j].FristLevel == level)
            {
                isSpawnEltie = true;
                EltiePrefab = elites[j];
            }
            if (catalogue[j].FristLevel < level + 1)
            {
                enemyPrefabList.Add(elites[j]);
                if (j != BoomCatalogueIndex) enemyNoBoomList.Add(elites[j]);
            }
        }
    }

    /// <summary>The template for a new enemy of a slot; an elite takes one from the budget.</summary>
    public EnemyPrefab Pick(bool slotMaySpawnBoom)
    {
        EnemyPrefab choice;
        if (EltieEnemyNum == 0) choice = Any(enemyNormalList);
        else if (isSpawnEltie && EltiePrefab is not null)
        {
            isSpawnEltie = false;
            choice = EltiePrefab;
        }
        else choice = Any(slotMaySpawnBoom ? enemyPrefabList : enemyNoBoomList);
        if (choice.IsElite) EltieEnemyNum--;
        return choice;
    }

    EnemyPrefab Any(List<EnemyPrefab> list) => list[_random.Range(0, list.Count)];
}

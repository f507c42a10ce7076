/*
 * Holds one row of level scaling and turns it into enemy and reward values for a given level. Init
 * and InitEliteEnemy split the formula cells into a key and parameters and store the attack values
 * as given. UpdateInfo then evaluates the stored formulas and overwrites the result fields, so
 * both must run before it. It does not write to the stored formulas, so one object can be moved
 * from level to level without parsing again.
 */
namespace Zorv.Game.Tables;

/// <summary>One scaling row: twelve formulas of the level number and the six plain attack values.</summary>
public sealed class LevelConfig
{
    /// <summary>
    /// Each _Math field holds only the formula key, the first item of its cell; the numbers go to
    /// the args field with the matching name. They stay empty until the Init methods run.
    /// </summary>
    public string killRewardCoins_Math = "", enemyMoveCD_Math = "", enemyMoveRangeValue_Math = "", enemyAttackCD_Math = "";
    public string enemyAttackRangeValue_Math = "", enemyHP_Math = "", enemyRPGHP_Math = "", enemyBoomHP_Math = "";
    public string enemyMedicalHP_Math = "", enemyGrenadeHP_Math = "", enemyShieldHP_Math = "", eltieEnemyNum_Math = "";

    /// <summary>
    /// One record per formula, created once and refilled in place by each parse. Sharing a record
    /// between two formulas would let the later cell overwrite the earlier one's parameters.
    /// </summary>
    public readonly MathfArgs killRewardCoins_MathfArgs = new(), enemyMoveCD_MathfArgs = new(), enemyMoveRangeValue_MathfArgs = new();
    public readonly MathfArgs enemyAttackCD_MathfArgs = new(), enemyAttackRangeValue_MathfArgs = new(), enemyHP_MathfArgs = new();
    public readonly MathfArgs enemyRPGHP_MathfArgs = new(), enemyBoomHP_MathfArgs = new(), enemyMedicalHP_MathfArgs = new();
    public readonly MathfArgs enemyGrenadeHP_MathfArgs = new(), enemyShieldHP_MathfArgs = new(), eltieEnemyNum_MathArgs = new();

    /// <summary>
    /// Results of the last UpdateInfo call. Coins and hit points are decimal amounts, while pauses
    /// and ranges stay floats.
    /// </summary>
    public decimal KillRewardCoins, EnemyHP, EnemyRPGHP, BoomHP, MedicalHP, GrenadeHP, ShieldHP;
    public float EnemyMoveCD, EnemyMoveRangeValue, EnemyAttackCD, EnemyAttackRangeValue;
    public int EltieEnemyNum;
    /// <summary>
    /// Taken straight from the row, so unlike the results above they do not change with the level.
    /// </summary>
    public int EnemyAttack, RPGAttack, BoomAttack, MedicalAttack, GrenadeAttack, ShieldAttack;

    /// <summary>The most seconds an enemy's move or attack pause (and its random extra) may last; the data check holds the formulas to it.</summary>
    public const float MaxPause = 600f;
    /// <summary>The most elite enemies a level may spawn, far inside what the whole-number budget holds.</summary>
    public const float MaxEliteBudget = 100f;

    /// <summary>Names the row in data errors ("LevelData.txt, row 0").</summary>
    public string Where = LevelData.File;

    /// <summary>
    /// Set Where first if errors should name the row, because each cell builds its error text from
    /// it while being parsed. A malformed cell throws TableDataException, leaving the fields before
    /// it already replaced and those after it untouched.
    /// </summary>
    public void Init(string killRewardCoins, string enemyMoveCD, string enemyMoveRangeValue, string enemyAttackCD,
        string enemyAttackRangeValue, string enemyHP, int enemyAttack)
    {
        killRewardCoins_Math = Cell(killRewardCoins, killRewardCoins_MathfArgs, "KillRewardCoins");
        enemyMoveCD_Math = Cell(enemyMoveCD, enemyMoveCD_MathfArgs, "EnemyMoveCD");
        enemyMoveRangeValue_Math = Cell(enemyMoveRangeValue, enemyMoveRangeValue_MathfArgs, "EnemyMoveRangeValue");
        enemyAttackCD_Math = Cell(enemyAttackCD, enemyAttackCD_MathfArgs, "EnemyAttackCD");
        enemyAttackRangeValue_Math = Cell(enemyAttackRangeValue, enemyAttackRangeValue_MathfArgs, "EnemyAttackRangeValue");
        enemyHP_Math = Cell(enemyHP, enemyHP_MathfArgs, "EnemyHP");
        EnemyAttack = enemyAttack;
    }

    /// <summary>
    /// Hit points and attack alternate by enemy kind. Two swapped strings or two swapped ints still
    /// compile, so check the argument order against the columns of LevelData.
    /// </summary>
    public void InitEliteEnemy(string rpgHP, int rpgAttack, string boomHP, int boomAttack, string medicalHP, int medicalAttack,
        string grenadeHP, int grenadeAttack, string shieldHP, int shieldAttack, string eliteEnemyNum)
    {
        enemyRPGHP_Math = Cell(rpgHP, enemyRPGHP_MathfArgs, "RPGHP");
        RPGAttack = rpgAttack;
        enemyBoomHP_Math = Cell(boomHP, enemyBoomHP_MathfArgs, "BoomHP");
        BoomAttack = boomAttack;
        enemyMedicalHP_Math = Cell(medicalHP, enemyMedicalHP_MathfArgs, "MedicalHP");
        MedicalAttack = medicalAttack;
        enemyGrenadeHP_Math = Cell(grenadeHP, enemyGrenadeHP_MathfArgs, "GrenadeHP");
        GrenadeAttack = grenadeAttack;
        enemyShieldHP_Math = Cell(shieldHP, enemyShieldHP_MathfArgs, "ShieldHP");
        ShieldAttack = shieldAttack;
        eltieEnemyNum_Math = Cell(eliteEnemyNum, eltieEnemyNum_MathArgs, "EliteEnemyNum");
    }

    /// <summary>
    /// Fills args with the four parameters and returns the key: "1,5,2,0,0" stores 5, 2, 0 and 0
    /// and gives back "1". With Where left at its default, an error starts "LevelData.txt, column
    /// EnemyHP".
    /// </summary>
    string Cell(string cell, MathfArgs args, string column) => FormulaCell.Parse(cell, args, $"{Where}, column {column}");

    /// <summary>Evaluates every formula for a level number (quality 1).</summary>
    public void UpdateInfo(int level)
    {
        var math = MathModel.Instance;
        // The formula yields a float, which is converted to a decimal amount; DataCheck rejects
        // formula values too large for that conversion.
        KillRewardCoins = Amount.FromFloat(math.GetValue(killRewardCoins_Math, killRewardCoins_MathfArgs, level, 1));
        EnemyMoveCD = math.GetValue(enemyMoveCD_Math, enemyMoveCD_MathfArgs, level, 1);
        EnemyMoveRangeValue = math.GetValue(enemyMoveRangeValue_Math, enemyMoveRangeValue_MathfArgs, level, 1);
        EnemyAttackCD = math.GetValue(enemyAttackCD_Math, enemyAttackCD_MathfArgs, level, 1);
        EnemyAttackRangeValue = math.GetValue(enemyAttackRangeValue_Math, enemyAttackRangeValue_MathfArgs, level, 1);
        EnemyHP = Amount.FromFloat(math.GetValue(enemyHP_Math, enemyHP_MathfArgs, level, 1));
        EnemyRPGHP = Amount.FromFloat(math.GetValue(enemyRPGHP_Math, enemyRPGHP_MathfArgs, level, 1));
        BoomHP = Amount.FromFloat(math.GetValue(enemyBoomHP_Math, enemyBoomHP_MathfArgs, level, 1));
        MedicalHP = Amount.FromFloat(math.GetValue(enemyMedicalHP_Math, enemyMedicalHP_MathfArgs, level, 1));
        GrenadeHP = Amount.FromFloat(math.GetValue(enemyGrenadeHP_Math, enemyGrenadeHP_MathfArgs, level, 1));
        ShieldHP = Amount.FromFloat(math.GetValue(enemyShieldHP_Math, enemyShieldHP_MathfArgs, level, 1));
        // The cast drops the fraction instead of rounding, so 2.9 gives 2 enemies and anything
        // below 1 gives none.
        EltieEnemyNum = (int)math.GetValue(eltieEnemyNum_Math, eltieEnemyNum_MathArgs, level, 1);
    }
}

using Zorv.Engine.Scripting;

namespace Zorv.Bot.Play;

/// <summary>What the bot's parts share: its eyes on the screens and the battle, its feel for the controls,
/// its skill, its own dice (apart from the game's), and what it knows of the gun in its hands.</summary>
internal sealed class BotSenses(GameEngine engine, SkillProfile skill, int seed, Dictionary<string, FireStyle> fireStyles)
{
    public ScreenReader Reader { get; } = new(engine);
    public BattleEyes Eyes { get; } = new(engine);
    public AimCalibration Calibration { get; } = new();
    public SkillProfile Skill => skill;
    public RandomSource Random { get; } = new(seed ^ 0x5bd1e995);
    /// <summary>The shown name of the weapon carried into battle ("" before the first look at the weapon page).</summary>
    public string CarriedWeapon { get; set; } = "";

    public FireStyle CarriedStyle => fireStyles.TryGetValue(CarriedWeapon, out var style) ? style : FireStyle.OnRelease;

    int _actions;

    /// <summary>A script action from its text, numbered in the order the bot decided it.</summary>
    public ScriptCommand Act(string text) => ScriptActions.Parse(++_actions, text) ?? throw new ArgumentException("an empty action", nameof(text));

    public ScriptLine Line(string text) => new(++_actions, text, text.Split(' ')[0], []);

    /// <summary>A normal draw (mean 0, spread 1).</summary>
    public float Gaussian()
    {
        float u = MathF.Max(Random.Value, 1e-6f), v = Random.Value;
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v);
    }
}

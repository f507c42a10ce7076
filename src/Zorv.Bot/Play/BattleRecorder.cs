using Zorv.Game.Framework.Events;

namespace Zorv.Bot.Play;

/// <summary>
/// Counts what happens in each battle for the report, from the game's own events: shots, misses, head-shot
/// hits, damage taken, revives, the outcome and the kills. The bot's play never reads it.
/// </summary>
internal sealed class BattleRecorder
{
    BattleDispatcher? _battle;
    UIDispatcher? _ui;
    readonly BattleDispatcher.OnActionHandler _shot, _miss;
    readonly UIDispatcher.OnActionHandler _health, _over;

    public BattleRecorder()
    {
        _shot = _ => { if (Current is { } tally) tally.Shots++; };
        _miss = _ => { if (Current is { } tally) tally.Misses++; };
        _health = OnHealth;
        _over = OnOver;
    }

    /// <summary>The battle being counted, from its screen's first frame to its outcome.</summary>
    public BattleTally? Current { get; private set; }

    /// <summary>Once a frame: listens to the game's dispatchers (again, after a reset made new ones) and counts battle time.</summary>
    public void Frame(float gameDelta, bool inBattle)
    {
        Listen();
        if (inBattle && Current is null) Current = new BattleTally();
        if (Current is { Won: null } tally) tally.Seconds += gameDelta;
    }

    /// <summary>The finished battle's counts, handed over once; the next battle starts a new tally.</summary>
    public BattleTally? TakeFinished()
    {
        if (Current is not { Won: not null } done) return null;
        Current = null;
        return done;
    }

    void Listen()
    {
        var battle = BattleDispatcher.Instance;
        if (battle != _battle)
        {
            _battle = battle;
            battle.AddEventListener(BattleEvents.Shoot, _shot);
            battle.AddEventListener(BattleEvents.NullShootNum, _miss);
        }
        var ui = UIDispatcher.Instance;
        if (ui != _ui)
        {
            _ui = ui;
            ui.AddEventListener(UIEvents.HPChange, _health);
            ui.AddEventListener(UIEvents.GameOver, _over);
        }
    }

    void OnHealth(object? payload)
    {
        if (payload is not DamageArgs args || Current is not { } tally) return;
        if (args.m_IsPlayer)
        {
            tally.DamageTaken += args.m_Damage;
            if (args.m_IsRevive) tally.Revived = true;
        }
        else if (args.m_Damage > 0m)
        {
            tally.DamageDealt += args.m_Damage;
            if (args.m_IsShootHead) tally.HeadShots++;
        }
    }

    void OnOver(object? payload)
    {
        if (payload is not OverArgs args || Current is not { } tally) return;
        tally.Won = args.isWin;
        tally.Kills = args.killNum;
    }
}

using Zorv.Bot.Report;
using Zorv.Game.Progress;

namespace Zorv.Bot.Play;

/// <summary>
/// Adds up the battles of the level being played into its report row: every try's counts, the coins and
/// cards each try brought home, and, once the level is won and the shopping done, where the bot stands.
/// The wallet and the weapon are read for the report only.
/// </summary>
internal sealed class LevelLedger(string skill, int seed)
{
    int _level, _tries, _shots, _hits, _heads, _kills, _revives, _cards;
    double _seconds;
    decimal _damage, _coins, _enemyHealth;
    bool _won;
    decimal _coinsAtStart;
    int _cardsAtStart;
    bool _away;

    /// <summary>The level of the current or last battle (from 1).</summary>
    public int Level => _level;
    public int Tries => _tries;
    public bool Won => _won;

    public void BattleStarted(int level)
    {
        if (level != _level) Reset(level);
        var wallet = PlayerModel.Instance;
        _coinsAtStart = wallet.Coins;
        _cardsAtStart = wallet.WeaponCard;
        _away = true;
        // The battle has worked out this level's statistics by the time its screen shows.
        _enemyHealth = LevelModel.Instance.CurrentLevelConfig.EnemyHP;
    }

    public void BattleFinished(BattleTally tally)
    {
        _tries++;
        _seconds += tally.Seconds;
        _shots += tally.Shots;
        _hits += tally.Hits;
        _heads += tally.HeadShots;
        _kills += tally.Kills;
        _damage += tally.DamageTaken;
        if (tally.Revived) _revives++;
        if (tally.Won == true) _won = true;
    }

    /// <summary>Back in the menu: what the battle and its results screen paid, adverts included.</summary>
    public void HomeReached()
    {
        if (!_away) return;
        _away = false;
        var wallet = PlayerModel.Instance;
        _coins += wallet.Coins - _coinsAtStart;
        _cards += wallet.WeaponCard - _cardsAtStart;
    }

    /// <summary>The finished level's row, with the weapon as it is after the shopping.</summary>
    public LevelRow Close()
    {
        var weapon = EquipmentModel.Instance.CurrentWeapon;
        var row = new LevelRow
        {
            Skill = skill,
            Seed = seed,
            Level = _level,
            Won = _won,
            Tries = _tries,
            Seconds = Math.Round(_seconds, 1),
            Shots = _shots,
            Hits = _hits,
            HeadShots = _heads,
            Kills = _kills,
            DamageTaken = (double)Math.Round(_damage, 1),
            Revives = _revives,
            CoinsEarned = (double)_coins,
            CardsEarned = _cards,
            Weapon = Zorv.Game.MenuUi.WeaponPictures.DisplayName(weapon.EquipmentName),
            WeaponLevel = weapon.Level,
            CombatPower = (double)weapon.Combat,
            NextUpgradeCost = (double)weapon.UpLevelCoins,
            EnemyHealth = (double)_enemyHealth,
            WeaponDamage = (double)weapon.WeaponAttack,
        };
        Reset(_level + 1);
        return row;
    }

    void Reset(int level)
    {
        _level = level;
        _tries = _shots = _hits = _heads = _kills = _revives = _cards = 0;
        _seconds = 0;
        _damage = _coins = 0m;
        _won = false;
    }
}

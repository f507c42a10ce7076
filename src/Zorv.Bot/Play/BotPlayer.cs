using Zorv.Bot.Report;
using Zorv.Engine.Scripting;
using Zorv.Game.Progress;

namespace Zorv.Bot.Play;

/// <summary>
/// The bot's mind: each time its last action is done it looks at the screen on top and decides the next,
/// the way a player would. Consent, the hub's play button, battle (its hands), the revive and the tripled
/// payout by advert, home from the results, shopping on the weapon page, and any other window closed by
/// its own close button. It stops after the last level asked for, or when a level beats it too often.
/// </summary>
internal sealed class BotPlayer : IScriptSource
{
    public const int MostTries = 10;
    const float ReadSeconds = 0.3f;
    const string Menu = "MenuView", Results = "OverView", Death = "DieTimeView";
    const string Consent = "PrivacyView", Agree = "PrivacyView/BG/btnAgree";
    const string PauseResume = "btnResume";
    const string Guide = Game.Framework.Screens.UIMgr.GuideViewName, GuideLight = "btnGuideClick";
    const string PlayButton = "MenuView/Pager/Content/MainVew/btnGame", HubTab = "MenuView/Bottom/Tabs/btn2";
    static readonly string[] CloseButtons = ["btnClose", "btnBack", "btnOk", "btnCancel", "btnExit", "Close", "btnNoThank", "DoNotRate", "btnSure"];

    readonly BotSenses _senses;
    readonly LevelLedger _ledger;
    readonly WeaponShop _shop;
    readonly BattleRecorder _recorder;
    readonly SoakWatch _watch;
    readonly int _firstLevel, _lastLevel;
    readonly Action<LevelRow> _report;
    IEnumerator<ScriptCommand>? _routine;
    string? _routineScreen;
    BattleHand? _hand;
    bool _shopped, _advertAsked, _done, _leaving, _guideTapped;
    int _closeTries;
    string? _lastTop;
    string _carriedInto = "";
    readonly Dictionary<string, int> _losses = [];
    readonly HashSet<string> _beatenWith = [];
    float _topSince;

    public BotPlayer(BotSenses senses, int seed, BattleRecorder recorder, SoakWatch watch, int firstLevel, int lastLevel, Action<LevelRow> report)
    {
        _senses = senses;
        _recorder = recorder;
        _watch = watch;
        _firstLevel = firstLevel;
        _lastLevel = lastLevel;
        _report = report;
        _ledger = new LevelLedger(senses.Skill.Name, seed);
        _shop = new WeaponShop(senses);
    }

    /// <summary>Why the run ended early, if it did (a level lost too often).</summary>
    public string? GaveUp { get; private set; }

    public int Level => _ledger.Level;

    /// <summary>The battle hand at work, if any.</summary>
    public BattleHand? Hand => _hand;

    public ScriptCommand? Next(ScriptContext context)
    {
        if (_watch.Failure is not null) return null;
        if (_done) return _senses.Act("quit");
        string? top = _senses.Reader.TopScreen();
        if (top != _lastTop)
        {
            _lastTop = top;
            _topSince = context.Engine.Time.RealTime;
        }
        // A routine (a shopping trip) goes on while its screen stays on top; a window over it ends it.
        if (_routine is not null && top == _routineScreen && _routine.MoveNext()) return _routine.Current;
        _routine = null;
        var reader = _senses.Reader;
        if (reader.Shows(Game.Services.Sdk.AdWindow.CanvasName)) return _senses.Act("wait 0.5");
        if (top != BattleHand.BattleScreen) _hand = null;
        if (top != Menu) _leaving = false;
        // A new screen is read before anything on it is pressed, as a player's eyes take it in.
        if (top != BattleHand.BattleScreen && context.Engine.Time.RealTime - _topSince < ReadSeconds + _senses.Skill.ReactionSeconds) return _senses.Act("wait 0.1");
        switch (top)
        {
            case BattleHand.BattleScreen: return Battle();
            case Death: return Revive();
            case Results: return LeaveResults();
            case Menu: return AtHome(context);
            case Guide: return FollowGuide();
            case Consent: return reader.CanPress(Agree) ? _senses.Act("click " + Agree) : _senses.Act("wait 0.25");
            case null or "LoadView": return _senses.Act("wait 0.25");
            default: return CloseWindow(top);
        }
    }

    ScriptCommand Battle()
    {
        _closeTries = 0;
        _advertAsked = false;
        // A back key meant for a window that closed meanwhile pauses the battle; a player carries on.
        if (_senses.Reader.PathTo(BattleHand.BattleScreen, PauseResume) is { } resume && _senses.Reader.CanPress(resume))
        {
            _hand = null;
            return _senses.Act("click " + resume);
        }
        if (_hand is { WantsReload: true })
        {
            _hand = null;
            return _senses.Act("click " + BattleHand.ReloadButton);
        }
        return _hand = new BattleHand(_senses.Line("battle"), _senses);
    }

    /// <summary>Called on the battle screen's first frame by the session: the try starts.</summary>
    public void BattleBegan()
    {
        _ledger.BattleStarted(LevelModel.Instance.CurrentLevel + 1);
        _carriedInto = _senses.CarriedWeapon;
    }

    /// <summary>Called when the game reports the battle's outcome; a gun that lost the level twice is set aside for it.</summary>
    public void BattleEnded(BattleTally tally)
    {
        _ledger.BattleFinished(tally);
        if (tally.Won == true)
        {
            // The next level is a new test for every gun.
            _losses.Clear();
            _beatenWith.Clear();
            return;
        }
        int lost = _losses.GetValueOrDefault(_carriedInto) + 1;
        _losses[_carriedInto] = lost;
        if (lost >= 2) _beatenWith.Add(_carriedInto);
    }

    ScriptCommand Revive()
    {
        // The offer shows its advert button after two quiet seconds; one advert is asked for.
        if (!_advertAsked && _senses.Reader.PathTo(Death, "btnAd") is { } advert && _senses.Reader.CanPress(advert))
        {
            _advertAsked = true;
            if (_senses.Reader.Text(_senses.Reader.PathTo(Death, "txtWeaponName") ?? Death) is { Length: > 0 } trial) _senses.CarriedWeapon = trial;
            return _senses.Act("click " + advert);
        }
        return _senses.Act("wait 0.25");
    }

    ScriptCommand LeaveResults()
    {
        var reader = _senses.Reader;
        bool won = _ledger.Won;
        if (won && !_advertAsked && reader.PathTo(Results, "btnAdReward") is { } triple && reader.CanPress(triple))
        {
            _advertAsked = true;
            return _senses.Act("click " + triple);
        }
        string? home = reader.PathTo(Results, won ? "btnBackToMain" : "btnMenu");
        if (home is not null && reader.CanPress(home)) return _senses.Act("click " + home);
        return _senses.Act("wait 0.25");
    }

    ScriptCommand AtHome(ScriptContext context)
    {
        // Play was pressed: the loading screen comes next.
        if (_leaving) return _senses.Act("wait 0.1");
        _closeTries = 0;
        _advertAsked = false;
        _ledger.HomeReached();
        if (!_shopped)
        {
            _shopped = true;
            _routineScreen = Menu;
            _routine = _shop.Visit(_beatenWith).GetEnumerator();
            return Next(context) ?? _senses.Act("wait 0.25");
        }
        if (_ledger.Won || _ledger.Tries >= MostTries)
        {
            bool reported = _ledger.Level >= _firstLevel;
            int level = _ledger.Level;
            if (!_ledger.Won) GaveUp = $"level {level} lost {_ledger.Tries} times";
            var row = _ledger.Close();
            if (reported) _report(row);
            _watch.LevelDone(level);
            if (GaveUp is not null || level >= _lastLevel)
            {
                _done = true;
                return _senses.Act("quit");
            }
        }
        // The play button is on the hub page; a window or another page in front is dealt with first.
        if (!_senses.Reader.CanPress(PlayButton)) return _senses.Act("click " + HubTab + " 5");
        _shopped = false;
        _leaving = true;
        return _senses.Act("click " + PlayButton + " 5");
    }

    /// <summary>
    /// The tutorial's darkened screen: a tap on the lit control, as a new player does, then a short look to
    /// see where the light went (a tap before the guide takes touches is simply tried again).
    /// </summary>
    ScriptCommand FollowGuide()
    {
        var reader = _senses.Reader;
        if (_guideTapped || reader.PathTo(Guide, GuideLight) is not { } path || reader.Visible(path) is not { } light)
        {
            _guideTapped = false;
            return _senses.Act("wait 0.4");
        }
        _guideTapped = true;
        var at = reader.WindowPoint(light);
        return _senses.Act(FormattableString.Invariant($"tap {at.X:0} {at.Y:0}"));
    }

    /// <summary>Any other window: its own close, decline or plain claim button, else the back key.</summary>
    ScriptCommand CloseWindow(string screen)
    {
        var reader = _senses.Reader;
        _closeTries++;
        foreach (string name in CloseButtons)
            if (reader.PathTo(screen, name) is { } close && reader.CanPress(close)) return _senses.Act("click " + close);
        return _closeTries % 4 == 0 ? _senses.Act("key Escape") : _senses.Act("wait 0.25");
    }
}

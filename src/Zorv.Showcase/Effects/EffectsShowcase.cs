/*
 * Steps through a list of effect entries, each held for EntrySeconds unless a key or the pause
 * intervenes. Setup must hand over the stage objects and entries before the first Update. Update
 * moves the clock on, lets Animate and Repeat work on the current entry, and calls Show when it is
 * time for the next. Show first undoes the previous entry, then picks a display method by kind.
 * That method leaves what it made in the shared fields, which Animate, Repeat and the next Show
 * read.
 */
using Zorv.Engine.Tweens;
using Zorv.Engine.UI;
using Zorv.Game.Content.Effects;
using Zorv.Game.Content.Pools;
using Zorv.Game.Content.Props;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Framework.Screens;

namespace Zorv.Showcase.Effects;

/// <summary>Plays the effects scene's entries one after another, on a timer or by key.</summary>
internal sealed class EffectsShowcase : Component
{
    /// <summary>
    /// FlightSeconds is shorter than EntrySeconds, so a flown object stays at its target for the
    /// remaining 1.5 s.
    /// </summary>
    const float StartDelay = 0.5f, EntrySeconds = 2.4f, FlightSeconds = 0.9f, LobHeight = 1.6f, RepeatSeconds = 0.11f;

    ShowcaseEntry[] _entries = [];
    Label _title = null!;
    GameObject _stage = null!;
    GameObject _barrel = null!;
    GameObject _pane = null!;
    DoorAni _door = null!;
    /// <summary>
    /// Comes from the pool, so it goes back through HideObject and is not destroyed.
    /// </summary>
    GameObject? _current;
    /// <summary>
    /// Instantiated from a template outside the pool, which is why Show destroys it and why it is
    /// kept apart from _current.
    /// </summary>
    GameObject? _number;
    Image? _healthFill;
    float _elapsed;
    float _sinceRepeat;
    /// <summary>
    /// Holds back only the automatic advance: _elapsed keeps growing, so unpausing after
    /// EntrySeconds moves on at once.
    /// </summary>
    bool _paused;

    /// <summary>
    /// Stays -1 until the first Show, and Update skips Animate and Repeat while it is negative.
    /// </summary>
    public int Index { get; private set; } = -1;
    public int Count => _entries.Length;
    public GameObject? Current => _current;

    public void Setup(Label title, GameObject stage, GameObject barrel, GameObject pane, DoorAni door, ShowcaseEntry[] entries)
    {
        _title = title;
        _stage = stage;
        _barrel = barrel;
        _pane = pane;
        _door = door;
        _entries = entries;
    }

    // The first entry waits out the scene's first, slow frames, which would age its particles in one step.
    protected override void Start() => _elapsed = EntrySeconds - StartDelay;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Space)) Show(Index + 1);
        else if (Input.GetKeyDown(Key.Left)) Show(Index - 1);
        if (Input.GetKeyDown(Key.P)) _paused = !_paused;
        _elapsed += Time.DeltaTime;
        if (Index >= 0)
        {
            Animate();
            Repeat();
        }
        // The pause does not count before the first entry. The clock starts at 2.4 - 0.5 = 1.9, so
        // that entry comes after half a second.
        if ((!_paused || Index < 0) && _elapsed >= EntrySeconds) Show(Index + 1);
    }

    /// <summary>Shows the entry at an index (wrapping round), putting back what the last one changed.</summary>
    public void Show(int index)
    {
        // The second remainder handles negative indexes, since % keeps the sign: with 10 entries,
        // -1 gives -1 + 10 = 9, and 10 gives 0.
        Index = (index % _entries.Length + _entries.Length) % _entries.Length;
        _elapsed = 0f;
        _sinceRepeat = 0f;
        // ShowProp may have hidden the barrel or the pane, so both return before every entry.
        _barrel.SetActive(true);
        _pane.SetActive(true);
        if (_current is not null && _entries.Length > 0) PoolManager.Instance.HideObject(_current);
        if (_number is not null) GameObject.Destroy(_number);
        _number = null;
        _current = null;
        _healthFill = null;
        var entry = _entries[Index];
        _title.Text = $"{Index + 1}/{_entries.Length}  {entry.Name}";
        switch (entry.Kind)
        {
            case ShowcaseKind.Interface: ShowInterface(entry); break;
            case ShowcaseKind.Prop: ShowProp(entry); break;
            case ShowcaseKind.Number: ShowNumber(entry); break;
            default: Take(entry); break;
        }
    }

    /// <summary>
    /// Places the pooled object and turns it toward its target before activating it. When the pool
    /// gives null, _current is left as it was.
    /// </summary>
    GameObject? Take(ShowcaseEntry entry)
    {
        var go = PoolManager.Instance.GetObject(entry.Name, entry.Position, MathX.Euler(entry.Euler));
        if (go is null) return null;
        if (entry.Kind is ShowcaseKind.Fly or ShowcaseKind.Lob) go.LookAt(entry.To);
        go.SetActive(true);
        if (entry.Kind == ShowcaseKind.Drop && go.GetComponent<Rigidbody>() is { } body)
        {
            // Clears the speed first, so a reused body starts from rest and each drop gets only
            // the impulse below, turned to match the entry's rotation.
            body.Velocity = Vector3.Zero;
            body.AddImpulse(Vector3.Transform(new Vector3(0.9f, 0.5f, 0f), go.Rotation) * 0.2f);
        }
        _current = go;
        return go;
    }

    void ShowInterface(ShowcaseEntry entry)
    {
        var go = PoolManager.Instance.GetObject(entry.Name);
        if (go is null) return;
        go.SetParent(_stage, worldPositionStays: false);
        go.LocalScale = Vector3.One;
        go.LocalPosition = entry.Position;
        // An ItemMessage is run by its own Show and is not kept in _current, so the next entry
        // does not hide it.
        if (go.GetComponent<ItemMessage>() is { } message)
        {
            message.Show("Not enough coins");
            return;
        }
        go.SetActive(true);
        // Stays null for interface objects without a health bar fill, and Animate then leaves them
        // alone.
        _healthFill = go.Find(HealthBarTemplate.FillName)?.GetComponent<Image>();
        _current = go;
    }

    /// <summary>Rises 300 units in 0.3 s on real time, as the battle overlay moves its numbers.</summary>
    void ShowNumber(ShowcaseEntry entry)
    {
        _number = Engine.Resources.Load<Template>(entry.Name)?.Instantiate(_stage);
        if (_number is null) return;
        _number.Find(DamageNumbers.TextName)!.GetComponent<Label>()!.Text = entry.Name == DamageNumbers.HeadShotPath ? "256.00" : "128.50";
        _number.LocalPosition = entry.Position;
        Tween.LocalMoveY(_number, entry.Position.Y + 300f, 0.3f).SetRealTime();
    }

    void ShowProp(ShowcaseEntry entry)
    {
        // The intact prop is hidden and the pooled effect takes its place. Any other prop entry is
        // treated as the door, which uses no pooled object.
        if (entry.Name == PoolNames.GlassBreak) _pane.SetActive(false);
        else if (entry.Name == PoolNames.BigExplosion) _barrel.SetActive(false);
        else
        {
            // Close the door again so each showing opens it from shut.
            _door.leftDoor!.LocalPosition = new Vector3(1.1f * 0.5f, 0f, 0f);
            _door.rightDoor!.LocalPosition = new Vector3(-1.1f * 0.5f, 0f, 0f);
            _door.OnEvent();
            return;
        }
        Take(entry);
    }

    void Repeat()
    {
        var entry = _entries[Index];
        if (entry.Kind != ShowcaseKind.Repeat) return;
        _sinceRepeat += Time.DeltaTime;
        if (_sinceRepeat < RepeatSeconds) return;
        // Starts again from zero, dropping any overshoot, so a slow frame causes one replay and
        // not several.
        _sinceRepeat = 0f;
        PoolManager.Instance.HideObject(_current);
        Take(entry);
    }

    void Animate()
    {
        // Drains with the entry's clock: 0.5 at 1.2 s, then held at 0.15 from 2.04 s on, also
        // while paused.
        if (_healthFill is not null) _healthFill.FillAmount = MathF.Max(0.15f, 1f - _elapsed / EntrySeconds);
        if (_current is null || !_current.ActiveSelf) return;
        var entry = _entries[Index];
        if (entry.Kind is not (ShowcaseKind.Fly or ShowcaseKind.Lob)) return;
        float t = MathF.Min(1f, _elapsed / FlightSeconds);
        var position = Vector3.Lerp(entry.Position, entry.To, t);
        // The factor 4t(1 - t) is 0 at both ends and 1 halfway, so the arc peaks LobHeight above
        // the straight line; at t = 0.25 it adds 1.2.
        if (entry.Kind == ShowcaseKind.Lob) position.Y += LobHeight * 4f * t * (1f - t);
        // Faces along the step just made, so this must run before the position is overwritten. At
        // t = 1 the object stops moving and there is no direction left to take.
        if (t < 1f) _current.LookAt(position + (position - _current.Position));
        _current.Position = position;
    }
}

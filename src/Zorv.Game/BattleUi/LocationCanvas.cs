/*
 * Turns battle and UI events into on-screen markers. Awake subscribes one handler per event, and
 * each handler takes or creates its marker, gives it the shared camera and canvas where it needs
 * them, and passes it the event's data. The camera arrives with its own event; until then enemy
 * hits draw nothing and player hits bring only the glow, while enemy locators are made at once and
 * get the camera later. Hit arrows, damage numbers and health bars are found again through the
 * lists and the dictionary, which must therefore match what is on screen.
 */
using Zorv.Engine.Rendering;
using Zorv.Engine.UI;
using Zorv.Game.Framework.Combat;
using Zorv.Game.Framework.Events;
using Zorv.Game.Framework.Pools;
using Zorv.Game.Framework.Screens;
using Zorv.Game.Tables;

namespace Zorv.Game.BattleUi;

/// <summary>
/// The overlay of everything drawn at a place of the battle: enemy locators, damage numbers, health bars over
/// hit enemies, wind-up bars, grenade warnings and hit-direction arrows, each kind under its own parent. It
/// works from events and the tracked objects' positions only. Numbers and arrows are reused and bars pooled,
/// so a burst of fire creates objects only until enough exist.
/// </summary>
public sealed class LocationCanvas : Component
{
    public const string TemplatePath = Boot.BattleSceneCtr.LocationCanvasPath;
    public const string HealthBarPool = "HPChangeItem";
    const float HeadShotScale = 1.57f, NormalScale = 1.43f;

    public Camera? m_Camera;
    public Template? m_LocationIndicator, txtDamagePrefab, txtDamageShotHeadPrefab, DamageDirPrefab, CastItemPrefab, RedMaskPrefab;
    /// <summary>
    /// Plain and head-shot numbers are kept apart because template and scale are fixed when a copy
    /// is made, so one kind can't stand in for the other.
    /// </summary>
    public readonly List<FloatingNumber> list_no_DamageTexts = [];
    public readonly List<FloatingNumber> list_head_DamageTexts = [];
    /// <summary>
    /// Keyed by the enemy hit; an entry lasts until the killing hit, when its bar goes back to the
    /// pool.
    /// </summary>
    public readonly Dictionary<GameObject, HPChangeItem> hpChangeDict = [];
    public readonly List<HitArrow> listDamageDir = [];
    public readonly List<CastItem> listCast = [];
    public readonly List<RedMaskItem> listRedMaskItem = [];
    public GameObject? TextParent, DirParent, IndicatorParent, HPParent, EenemyCastParent, RedMaskParent;
    /// <summary>The red glow round the view on every hit of the player.</summary>
    public HitFlash? hitFlash;

    /// <summary>
    /// One buffer serves every damage number and is overwritten by the next hit; only the written
    /// length is passed on, so digits left from a longer number don't show.
    /// </summary>
    readonly char[] _number = new char[NumberText.MaxLength];
    readonly UIDispatcher.Subscriptions _ui = new();
    readonly BattleDispatcher.Subscriptions _battle = new();
    Canvas? _canvas;

    Canvas Canvas => _canvas ??= GameObject.GetComponent<Canvas>()!;

    protected override void Awake()
    {
        // The payload may be the camera itself or an object carrying one; anything else clears the
        // camera.
        _ui.Add(UIEvents.GameViewInit, p => SetCamera(p as Camera ?? (p as GameObject)?.GetComponent<Camera>()));
        _ui.Add(UIEvents.EnemySpawnedToUpdateUI, p => { if (p is EnemySpawnArgs args) EnemySpawned(args); });
        _ui.Add(UIEvents.HPChange, p => { if (p is DamageArgs args) HPChange(args); });
        _ui.Add(UIEvents.EenemyCastTime, p => { if (p is CastArgs args) EenemyCastTime(args); });
        _ui.Add(UIEvents.RedMask, p => { if (p is RedMaskArgs args) RedMask(args); });
        // Only a payload of true hides the markers; false, null or any other value shows them
        // again.
        _ui.Add(UIEvents.GameViewOut, p => SetShown(p is not true));
        _battle.Add(BattleEvents.PlayerDie, p =>
        {
            // The hits before a death are over by a revive: no arrow or glow of them comes back with the canvas.
            ClearHits();
            SetShown(p is not true);
        });
    }

    protected override void Start()
    {
        if (GameObject.GetComponent<CanvasScaler>() is { } scaler) UIMgr.SetUICanvasScale(scaler);
    }

    /// <summary>
    /// Without this the dispatchers would go on calling handlers of a destroyed canvas.
    /// </summary>
    protected override void OnDestroy()
    {
        _ui.RemoveAll();
        _battle.RemoveAll();
    }

    /// <summary>The player's camera, also for the locators of enemies announced before it was known.</summary>
    void SetCamera(Camera? camera)
    {
        m_Camera = camera;
        if (IndicatorParent is null) return;
        for (int i = 0; i < IndicatorParent.ChildCount; i++)
            if (IndicatorParent.GetChild(i).GetComponent<LocationIndicator>() is { } locator) locator.m_CamerMain = camera;
    }

    /// <summary>Hidden while another screen covers the battle or the player is dead; the parents keep their markers.</summary>
    void SetShown(bool shown)
    {
        // Only the direct children are switched, so each marker below them keeps its own active
        // flag, which the reuse checks for arrows and health bars read.
        for (int i = 0; i < GameObject.ChildCount; i++) GameObject.GetChild(i).SetActive(shown);
    }

    void ClearHits()
    {
        foreach (var arrow in listDamageDir) arrow.Hide();
        hitFlash?.Hide();
    }

    void EnemySpawned(EnemySpawnArgs args)
    {
        if (m_LocationIndicator?.Instantiate(IndicatorParent)?.GetComponent<LocationIndicator>() is not { } locator) return;
        locator.m_CamerMain = m_Camera;
        locator.canvas = Canvas;
        locator.targetTransform = args.m_Head ?? args.m_Enemy;
        // The enemy's component gets a reference to its locator, so it can reach the marker made
        // for it here.
        if (args.m_LocationComponent is LocationComponent location) location.m_LocationIndicator = locator;
    }

    void HPChange(DamageArgs args)
    {
        if (args.m_IsPlayer)
        {
            // A revive also arrives as a health change of the player, but it is no hit and shows
            // neither glow nor arrow.
            if (!args.m_IsRevive) HitDirection(args);
            return;
        }
        if (m_Camera is null) return;
        var number = TakeNumber(args.m_IsShootHead);
        if (number is not null)
        {
            // The random sideways shift, up to 50 canvas units, keeps hits on the same point from
            // landing exactly on each other.
            var at = ScreenProjection.ToCanvas(m_Camera, Canvas, args.m_DamagePos) + new Vector2(Engine.Random.Range(-50, 50), 0f);
            // Boom damage gets a length of 0, so its number is shown with empty text.
            int length = args.m_DamageType == DamageType.Boom ? 0 : NumberText.Write(args.m_Damage, 2, _number);
            number.Show(_number.AsSpan(0, length), new Vector3(at, 0f));
        }
        HealthBar(args);
    }

    FloatingNumber? TakeNumber(bool headShot)
    {
        var list = headShot ? list_head_DamageTexts : list_no_DamageTexts;
        foreach (var number in list)
            if (!number.Shown) return number;
        var template = headShot ? txtDamageShotHeadPrefab : txtDamagePrefab;
        if (template?.Instantiate(TextParent) is not { } made) return null;
        float scale = headShot ? HeadShotScale : NormalScale;
        made.LocalScale = new Vector3(scale, scale, 1f);
        // The number templates are plain labels; the rise is added here once per copy.
        var created = made.GetComponent<FloatingNumber>();
        if (created is null)
        {
            created = new FloatingNumber { text = made.GetComponentInChildren<Label>() };
            made.AddComponent(created);
        }
        list.Add(created);
        return created;
    }

    void HealthBar(DamageArgs args)
    {
        if (args.m_Damager is not { } enemy) return;
        // A bar that is still active is updated in place; a missing or inactive one is replaced
        // from the pool and set up anew.
        if (!hpChangeDict.TryGetValue(enemy, out var bar) || !bar.GameObject.ActiveSelf)
        {
            var pooled = PoolManager.Instance.GetObject(HealthBarPool);
            bar = pooled?.GetComponent<HPChangeItem>()!;
            if (bar is null) return;
            pooled!.SetParent(HPParent, worldPositionStays: false);
            pooled.LocalScale = Vector3.One;
            pooled.SetActive(true);
            bar.m_Camera = m_Camera;
            bar.canvas = Canvas;
            hpChangeDict[enemy] = bar;
        }
        // UpdateHP answers false once health is 0 or less and the bar is back in the pool. The
        // entry must go then, or this enemy would hold a bar that may next serve another.
        if (!bar.UpdateHP(args)) hpChangeDict.Remove(enemy);
    }

    void HitDirection(DamageArgs args)
    {
        // The glow comes before the checks, so damage without a known attacker still flashes, only
        // without an arrow.
        hitFlash?.Flash();
        if (m_Camera is null || args.m_Attacker is null) return;
        HitArrow? arrow = null;
        foreach (var existing in listDamageDir)
            if (!existing.GameObject.ActiveSelf)
            {
                arrow = existing;
                break;
            }
        if (arrow is null)
        {
            if (DamageDirPrefab?.Instantiate(DirParent) is not { } made) return;
            // Set only on creation, since reuse changes nothing but the turn about the centre.
            made.LocalPosition = Vector3.Zero;
            arrow = made.GetComponent<HitArrow>() ?? made.AddComponent<HitArrow>();
            listDamageDir.Add(arrow);
        }
        var cameraObject = m_Camera.GameObject;
        var toAttacker = args.m_Attacker.Position - cameraObject.Position;
        // Position is measured from the camera but heading from its root object; an attacker
        // straight ahead gives 0.
        arrow.Show(SignedAngleAboutUp(toAttacker, cameraObject.Root.Forward));
    }

    /// <summary>The turn about the world's up axis from one horizontal direction to another, in degrees.</summary>
    public static float SignedAngleAboutUp(Vector3 from, Vector3 to)
    {
        from.Y = 0f;
        to.Y = 0f;
        // A direction that is almost purely vertical has no heading, so the answer is 0.
        if (from.LengthSquared() < 1e-8f || to.LengthSquared() < 1e-8f) return 0f;
        float cross = from.Z * to.X - from.X * to.Z;
        // Atan2 needs only the ratio of the two values, so neither vector has to be normalised.
        // From (1,0,0) to (0,0,1) the cross is -1 and the dot 0, which gives -90; results lie
        // between -180 and 180.
        return MathF.Atan2(cross, Vector3.Dot(from, to)) * (180f / MathF.PI);
    }

    void EenemyCastTime(CastArgs args)
    {
        if (args.Hide)
        {
            // Runs backwards because RemoveAt shifts later entries down; every bar of this enemy
            // goes, along with entries already destroyed.
            for (int i = listCast.Count - 1; i >= 0; i--)
            {
                var bar = listCast[i];
                if (bar.IsDestroyed || bar.m_EnemyGo == args.m_EnemyGo)
                {
                    if (!bar.IsDestroyed) GameObject.Destroy(bar.GameObject);
                    listCast.RemoveAt(i);
                }
            }
            return;
        }
        // Drops dead or inactive entries before adding, so the list doesn't grow with each cast.
        listCast.RemoveAll(static bar => bar.IsDestroyed || !bar.GameObject.ActiveSelf);
        if (CastItemPrefab?.Instantiate(EenemyCastParent)?.GetComponent<CastItem>() is not { } made) return;
        made.GameObject.LocalScale = Vector3.One;
        made.m_Camera = m_Camera;
        made.canvas = Canvas;
        listCast.Add(made);
        made.Show(args);
    }

    void RedMask(RedMaskArgs args)
    {
        if (args.IsShow)
        {
            args.m_Camera = m_Camera;
            if (RedMaskPrefab?.Instantiate(RedMaskParent)?.GetComponent<RedMaskItem>() is not { } made) return;
            made.GameObject.LocalScale = Vector3.One;
            made.m_Camera = m_Camera;
            made.canvas = Canvas;
            made.Show(args.target);
            listRedMaskItem.Add(made);
            return;
        }
        // A hide removes the first warning on that target and stops, so two shows on one target
        // need two hides.
        for (int i = 0; i < listRedMaskItem.Count; i++)
        {
            if (listRedMaskItem[i].goHead != args.target) continue;
            GameObject.Destroy(listRedMaskItem[i].GameObject);
            listRedMaskItem.RemoveAt(i);
            return;
        }
    }
}

using Zorv.Engine.Rendering;
using Zorv.Engine.UI;

namespace Zorv.Game.BattleUi;

/// <summary>
/// An enemy's locator: above its head while the enemy is in sight (shrinking away after a second), at the
/// screen edge pointing toward it while it is not, behind the camera included.
/// </summary>
public sealed class LocationIndicator : Component
{
    const float ShrinkAfter = 1f;
    const float EaseRate = 5f;

    public float offScreenPositionOffset = 1f;
    public Vector3 onScreenPositionOffset = new(0f, 100f, 0f);
    public Vector3 onScreenPositionOffsetArrow = new(0f, 100f, 0f);
    public Vector3 onScreenAngleOffsetArrow = Vector3.Zero;
    public Camera? m_CamerMain;
    public GameObject? targetTransform;
    public GameObject? UiRotational;
    public GameObject? UiStational;
    public bool hide;
    public float hideTimer;
    public Vector3 targetScale;
    public bool showing;
    public Vector3 t = new(0f, 1f, 0f);
    public Canvas? canvas;

    protected override void Start()
    {
        if (UiStational is not null) UiStational.LocalPosition = new Vector3(0f, 10000f, 0f);
        targetScale = Vector3.Zero;
        GameObject.LocalScale = Vector3.Zero;
    }

    /// <summary>The target came into sight (true) or left it (false).</summary>
    public void SetVisible(bool visible)
    {
        // The timer restarts on both changes, so an enemy that leaves sight and returns gets a
        // full second again before its marker shrinks.
        hideTimer = 0f;
        showing = visible;
        hide = visible;
    }

    protected override void Update()
    {
        if (m_CamerMain is null || targetTransform is null || targetTransform.IsDestroyed || canvas is null) return;
        float dt = Time.DeltaTime;
        if (hide)
        {
            hideTimer += dt;
            if (hideTimer > ShrinkAfter) targetScale = Vector3.Zero;
        }
        else targetScale = Vector3.One;

        var p = ScreenProjection.ToCanvas(m_CamerMain, canvas, targetTransform.Position + t, out float depth);
        if (showing)
        {
            var marker = new Vector3(p, 0f) + onScreenPositionOffset;
            if (UiStational is not null) UiStational.LocalPosition = marker;
            if (UiRotational is not null)
            {
                UiRotational.LocalPosition = marker + onScreenPositionOffsetArrow;
                UiRotational.LocalEulerAngles = onScreenAngleOffsetArrow;
            }
        }
        else
        {
            var half = canvas.RectTransform.SizeDelta * 0.5f;
            EdgeHalf = half * offScreenPositionOffset;
            PlaceAtEdge(ScreenProjection.EdgePoint(p, depth, half, offScreenPositionOffset, out float degrees));
            if (UiRotational is not null) UiRotational.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        }
        AtEdge = !showing;
        GameObject.LocalScale = Vector3.Lerp(GameObject.LocalScale, targetScale, MathF.Min(1f, dt * EaseRate));
    }

    /// <summary>True when this frame put the marker on the screen's edge (its target out of sight).</summary>
    public bool AtEdge { get; private set; }

    /// <summary>Half the size of the rectangle whose border the edge markers sit on.</summary>
    public Vector2 EdgeHalf { get; private set; }

    /// <summary>Where the marker sits on the edge.</summary>
    public Vector2 EdgePosition { get; private set; }

    /// <summary>Moves the edge marker, pin and pointer together, to a point of the edge; the pointer keeps its turn toward the target.</summary>
    public void PlaceAtEdge(Vector2 at)
    {
        EdgePosition = at;
        var edge = new Vector3(at, 0f);
        if (UiStational is not null) UiStational.LocalPosition = edge;
        if (UiRotational is not null) UiRotational.LocalPosition = edge;
    }
}

using Zorv.Engine.Rendering;

namespace Zorv.Game.Content.Effects;

/// <summary>
/// Plays a pooled effect each time its object is activated and gives the object back to its pool (deactivates
/// it) once its length has run, on game time or on real time. Everything it plays was made with the template,
/// so a play allocates nothing.
/// </summary>
public sealed class EffectPlayer : Component
{
    readonly List<ParticleSystem> _systems = [];
    float _elapsed;

    /// <summary>Seconds from activation to giving itself back.</summary>
    public float Length { get; set; } = 1f;
    /// <summary>Runs on real time, so it plays out behind a pausing window or in slow motion.</summary>
    public bool UseRealTime { get; set; }
    /// <summary>Takes the layer of the object it is attached to (a muzzle flash drawn by the weapon camera).</summary>
    public bool AdoptParentLayer { get; set; }

    public float Elapsed => _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        FollowParentLayer();
        _systems.Clear();
        GameObject.GetComponentsInChildren(_systems, includeInactive: true);
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Clear();
            _systems[i].Play();
        }
    }

    protected override void Update()
    {
        // Checked every frame too: a caller may attach the effect after switching it on.
        FollowParentLayer();
        _elapsed += UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_elapsed >= Length) GameObject.SetActive(false);
    }

    void FollowParentLayer()
    {
        if (AdoptParentLayer && GameObject.Parent is { } parent && GameObject.Layer != parent.Layer) GameObject.SetLayerRecursively(parent.Layer);
    }
}
